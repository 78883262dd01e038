namespace Salon.Game.Services;

/// <summary>Opens a checked https address outside the game. Tests register a recording one as a host service.</summary>
public interface IBrowserLauncher
{
    bool Open(Uri address);
}
