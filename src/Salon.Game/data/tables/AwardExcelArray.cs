/*
 * Wraps the AwardExcel rows in one object, with no rows by default.
 */
namespace Salon.Game.Data;

public class AwardExcelArray
{
    public AwardExcel[] awardArray = [];
}
