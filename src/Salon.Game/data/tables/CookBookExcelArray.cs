/*
 * Root object GameDate deserializes from CookBookPath; stays empty when the table is missing.
 */
namespace Salon.Game.Data;

public class CookBookExcelArray
{
    public CookBookExcel[] cookBookArray = [];
}
