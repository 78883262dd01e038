namespace Salon.Game.Data;

/// <summary>One mini-game: its steps as step identifiers and its camera positions.</summary>
public class TinyWequence
{
    public int GameNumber;
    public string GameName = "";
    public List<string> TinyGameWequence = new();
    public List<int> CameraPos = new();
}
