using Salon.Engine.Diagnostics;
using Salon.Game.Services;

namespace Salon.Desktop.Monkey;

/// <summary>The browser while a monkey plays: a page the game would open outside is named in the log and not opened.</summary>
public sealed class HeldBackBrowser : IBrowserLauncher
{
    private readonly Log _log;

    public HeldBackBrowser(Log log) => _log = log;

    public int HeldBack { get; private set; }

    public bool Open(Uri address)
    {
        HeldBack++;
        _log.Info($"monkey: the game asked to open {address.AbsoluteUri}; held back, the monkey stays in the game");
        return true;
    }
}
