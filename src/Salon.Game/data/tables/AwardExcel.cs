/*
 * Plain row data; its texts start empty rather than null.
 */
namespace Salon.Game.Data;

public class AwardExcel
{
    public int level;
    public int exp;
    public string levelIntroduce = "";
    public string boxIntroduce = "";
}
