/*
 * Holds the table GameDate reads from RoleLevelPath, as two arrays for each of nine customers. The
 * JSON reader fills the fields by name, and the two lookup methods turn a zero-based customer id
 * into the matching field: id 0 gives the Role1 array and id 8 the Role9 one.
 */
namespace Salon.Game.Data;

/// <summary>Per customer (1 to 9, <c>chooseRoleId</c> + 1): level entries and the stage list.</summary>
public class RoleLevelExcelArray
{
    /// <summary>
    /// Field names are the JSON keys, matched with case; a renamed field would stay empty after
    /// loading, with no error.
    /// </summary>
    public RoleLevelExcel[] Role1Level = [];
    public RoleLevelExcel[] Role2Level = [];
    public RoleLevelExcel[] Role3Level = [];
    public RoleLevelExcel[] Role4Level = [];
    public RoleLevelExcel[] Role5Level = [];
    public RoleLevelExcel[] Role6Level = [];
    public RoleLevelExcel[] Role7Level = [];
    public RoleLevelExcel[] Role8Level = [];
    public RoleLevelExcel[] Role9Level = [];
    public GameNeedIcon[] Role1NeedDoes = [];
    public GameNeedIcon[] Role2NeedDoes = [];
    public GameNeedIcon[] Role3NeedDoes = [];
    public GameNeedIcon[] Role4NeedDoes = [];
    public GameNeedIcon[] Role5NeedDoes = [];
    public GameNeedIcon[] Role6NeedDoes = [];
    public GameNeedIcon[] Role7NeedDoes = [];
    public GameNeedIcon[] Role8NeedDoes = [];
    public GameNeedIcon[] Role9NeedDoes = [];

    /// <summary>
    /// Keep in step with both switches below and with RecordRanges.LastCustomer, which is 8 because
    /// ids start at 0.
    /// </summary>
    public const int RoleCount = 9;

    /// <summary>Stage list of a customer by <c>chooseRoleId</c> (0 to 8); empty outside.</summary>
    public GameNeedIcon[] NeedDoes(int roleId) => roleId switch
    {
        0 => Role1NeedDoes, 1 => Role2NeedDoes, 2 => Role3NeedDoes, 3 => Role4NeedDoes, 4 => Role5NeedDoes,
        5 => Role6NeedDoes, 6 => Role7NeedDoes, 7 => Role8NeedDoes, 8 => Role9NeedDoes, _ => [],
    };

    /// <summary>Level entries of a customer by <c>chooseRoleId</c> (0 to 8); empty outside.</summary>
    public RoleLevelExcel[] Levels(int roleId) => roleId switch
    {
        0 => Role1Level, 1 => Role2Level, 2 => Role3Level, 3 => Role4Level, 4 => Role5Level,
        5 => Role6Level, 6 => Role7Level, 7 => Role8Level, 8 => Role9Level, _ => [],
    };
}
