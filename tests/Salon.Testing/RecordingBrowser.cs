using Salon.Game.Services;

namespace Salon.Testing;

/// <summary>Stands in for the system browser and keeps the pages the game asked it to open.</summary>
public sealed class RecordingBrowser : IBrowserLauncher
{
    public List<Uri> Opened { get; } = new();

    public bool Open(Uri address)
    {
        Opened.Add(address);
        return true;
    }
}
