namespace Salon.Game.Data;

/// <summary>The mini-games, indexed by number, and the pedicure parts in play order.</summary>
public class TinyWequenceExcelArray
{
    public TinyWequence[] TinyGameWequence = [];
    public PedicureExcel[] PedicureGameExcels = [];
}
