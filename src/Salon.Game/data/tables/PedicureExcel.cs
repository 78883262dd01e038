namespace Salon.Game.Data;

/// <summary>One part of the pedicure and its steps.</summary>
public class PedicureExcel
{
    public string PedicureNumber = "";
    public List<string> PedicureWequence = new();
}
