using Salon.Engine;

namespace Salon.Game.Services;

/// <summary>
/// The desktop's web view: a page of the publisher's content server opened in the system browser. The
/// server comes from the program's settings ("contentServer") and must be https; a page is a path on it
/// ("/v1/index/otherGameContent/itemid/144") or a full https address on that same server. Anything else
/// opens nothing and leaves one log line. A grown-up confirms through the parental gate first. Without a
/// usable server the two legal pages open as the game's own pages instead, with no gate (they leave nothing).
/// </summary>
public static class WebPage
{
    public const string ServerSetting = "contentServer";

    public const string NoServer = "no content server is set", BadServer = "the content server setting is not an https address";

    /// <summary>The address to open, or null with the reason.</summary>
    public static Uri? Resolve(string? page, IReadOnlyDictionary<string, string> settings, out string reason)
    {
        reason = "";
        if (!settings.TryGetValue(ServerSetting, out var serverText) || string.IsNullOrWhiteSpace(serverText))
        {
            reason = NoServer;
            return null;
        }
        if (!Uri.TryCreate(serverText.Trim(), UriKind.Absolute, out var server) || server.Scheme != Uri.UriSchemeHttps
            || string.IsNullOrEmpty(server.Host) || !string.IsNullOrEmpty(server.UserInfo))
        {
            reason = BadServer;
            return null;
        }
        if (string.IsNullOrWhiteSpace(page))
        {
            reason = "no page was named";
            return null;
        }
        page = page.Trim();
        Uri? target;
        if (page.StartsWith('/') && !page.StartsWith("//", StringComparison.Ordinal))
            Uri.TryCreate(server, page, out target);
        else
            Uri.TryCreate(page, UriKind.Absolute, out target);
        if (target is null || target.Scheme != Uri.UriSchemeHttps || !string.IsNullOrEmpty(target.UserInfo)
            || !string.Equals(target.Host, server.Host, StringComparison.OrdinalIgnoreCase) || target.Port != server.Port)
        {
            reason = "the page is not an https page of the content server";
            return null;
        }
        return target;
    }

    /// <summary>Checks the page and, once the parental gate is passed, opens it. Returns whether it was let through to the gate or shown in the game.</summary>
    public static bool Open(string? page)
    {
        var host = GameHost.Current;
        if (host is null) return false;
        var address = Resolve(page, host.Options.Settings, out var reason);
        if (address is null)
        {
            // without a usable server the legal pages are the game's own, read inside the game
            if (reason is NoServer or BadServer && LegalPage.KindOf(page) is { } kind)
            {
                if (reason is BadServer) host.Log.Warning($"web page {page}: {reason}; showing the built-in page");
                LegalPage.Show(host, kind);
                return true;
            }
            host.Log.Info($"web page not opened ({reason}): {page}");
            return false;
        }
        ParentalGate.Show(host, () => Launch(host, address));
        return true;
    }

    private static void Launch(GameHost host, Uri address)
    {
        var launcher = host.GetService<IBrowserLauncher>() ?? new SystemBrowser();
        try
        {
            if (launcher.Open(address)) host.Log.Info($"web page opened in the browser: {address.AbsoluteUri}");
            else host.Log.Warning($"web page could not be opened: {address.AbsoluteUri}");
        }
        catch (Exception e)
        {
            host.Log.Warning($"web page could not be opened ({e.Message}): {address.AbsoluteUri}");
        }
    }
}
