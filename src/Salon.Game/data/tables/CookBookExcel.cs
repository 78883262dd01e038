/*
 * One cook book row, filled by field name when GameDate reads CookBookPath.
 */
namespace Salon.Game.Data;

public class CookBookExcel
{
    public int id;
    public string name = "";
    public string describe = "";
    public List<int> unlock = new();
    public List<string> effect = new();
    public List<string> requirement = new();
}
