/*
 * Follows a web page request from its address check to where it ends up. WebPage.Resolve joins the
 * page to the configured content server or gives a reason for refusing. With a usable server the
 * parental gate stands between the request and the browser; without one, a known legal page is
 * drawn inside the game and other pages are only logged. ParentalGate.Showing and
 * LegalPage.Showing are static and are read after a frame has run, while the kit's browser records
 * what was opened.
 */
using Salon.Game.Services;

namespace Salon.Game.Tests.services;

public class WebPageTests
{
    private const string Agreement = "/v1/index/otherGameContent/itemid/144";

    /// <summary>
    /// A null expectation means refusal. A page starting with a slash replaces the server's whole
    /// path, so "/base/" vanishes from the result; an absolute address passes only with the
    /// server's own scheme and host.
    /// </summary>
    [Theory]
    [InlineData(null, Agreement, null)]
    [InlineData("", Agreement, null)]
    [InlineData("http://pages.example.org", Agreement, null)]
    [InlineData("https://user:pw@pages.example.org", Agreement, null)]
    [InlineData("not a url", Agreement, null)]
    [InlineData("https://pages.example.org", Agreement, "https://pages.example.org/v1/index/otherGameContent/itemid/144")]
    [InlineData("https://pages.example.org/base/", Agreement, "https://pages.example.org/v1/index/otherGameContent/itemid/144")]
    [InlineData("https://pages.example.org", "https://pages.example.org/v1/x?a=1", "https://pages.example.org/v1/x?a=1")]
    [InlineData("https://pages.example.org", "https://elsewhere.example.com/v1/x", null)]
    [InlineData("https://pages.example.org", "http://pages.example.org/v1/x", null)]
    [InlineData("https://pages.example.org", "//elsewhere.example.com/x", null)]
    [InlineData("https://pages.example.org", "file:///etc/passwd", null)]
    [InlineData("https://pages.example.org", "javascript:alert(1)", null)]
    [InlineData("https://pages.example.org", "v1/relative", null)]
    [InlineData("https://pages.example.org", "", null)]
    public void Only_https_pages_of_the_content_server_are_let_through(string? server, string page, string? expected)
    {
        // A null server leaves the key out altogether, which is a different case from a key
        // holding an empty text.
        var settings = server is null ? new Dictionary<string, string>() : new Dictionary<string, string> { [WebPage.ServerSetting] = server };
        Assert.Equal(expected, WebPage.Resolve(page, settings, out var reason)?.AbsoluteUri);
        // The reason must be filled exactly when the page is refused, and empty otherwise.
        Assert.Equal(expected is null, reason.Length > 0);
    }

    /// <summary>
    /// The item id at the end of the path picks the built-in page: 144 gives the terms, 143 the
    /// privacy note, and 7 has none, so it leaves one log line. A plain http server counts as no
    /// server.
    /// </summary>
    [Theory]
    [InlineData(null, Agreement, LegalPageKind.Terms)]
    [InlineData(null, "/v1/index/otherGameContent/itemid/143", LegalPageKind.Privacy)]
    [InlineData("http://pages.example.org", Agreement, LegalPageKind.Terms)]
    [InlineData(null, "/v1/index/otherGameContent/itemid/7", null)]
    public void Without_a_usable_server_the_legal_pages_open_inside_the_game_and_nothing_leaves(string? server, string page, LegalPageKind? shown)
    {
        var settings = server is null ? new Dictionary<string, string>() : new Dictionary<string, string> { [WebPage.ServerSetting] = server };
        var k = new ServicesTestKit(dataDirectory: "/home/kim/.local/share/salon-game", settings: settings);
        SDKManager.ShowWebview(page);
        k.Frame();

        Assert.Null(ParentalGate.Showing);
        Assert.Empty(k.Browser.Opened);
        Assert.Equal(shown, LegalPage.Showing?.Kind);
        if (shown is null)
        {
            Assert.Single(k.Host.Log.Lines, l => l.StartsWith("web page not opened (no content server is set)"));
            return;
        }
        // The page's text is spread over several nodes and wrapped, so it is gathered from the
        // whole subtree and line breaks become spaces; otherwise a sentence broken by wrapping
        // would not be found.
        var text = string.Join(" ", LegalPage.Showing!.Node.SelfAndDescendants().Select(n => n.GetComponent<Salon.Engine.UI.UiText>()?.Text).Where(t => t is not null)).Replace('\n', ' ');
        if (shown == LegalPageKind.Privacy)
        {
            Assert.Contains(LegalTexts.OfflineLine, text);
            // a long folder name may be broken over two lines
            Assert.Contains("/home/kim/.local/share/salon-game", text.Replace(" ", ""));
        }
        k.Press(LegalPage.Showing.CloseButton!);
        Assert.Null(LegalPage.Showing);
        Assert.Null(k.Host.World.FindNode(LegalPage.NodeName));
    }

    [Fact]
    public void A_page_longer_than_its_card_scrolls_under_the_finger()
    {
        // a deep data folder makes the privacy note longer than the card
        var deep = "/home/kim/" + string.Join("/", Enumerable.Range(0, 40).Select(i => "folder" + i));
        var k = new ServicesTestKit(dataDirectory: deep);
        SDKManager.ShowWebview("/v1/index/otherGameContent/itemid/143");
        k.Frame();
        var content = LegalPage.Showing!.Scroll!.Content!;
        // The drag below proves something only if the content is taller than the view, so that is
        // checked first.
        Assert.True(content.Size.Y > LegalPage.ViewSize.Y);
        float before = content.Node.LocalPosition.Y;
        var centre = k.Finger.CentreOf(LegalPage.Showing.Scroll.Node);
        k.Finger.Drag(centre, centre + new System.Numerics.Vector2(0, 300), 0.3);
        k.Seconds(0.5f);
        // The finger travels 300 units, but only more than 100 is demanded of the content, which
        // leaves room for drag thresholds and settling.
        Assert.True(content.Node.LocalPosition.Y > before + 100, $"{before} -> {content.Node.LocalPosition.Y}");
    }

    /// <summary>
    /// The second text has no spaces, so it must be broken inside a word to fit. Comparing with
    /// spaces and line breaks removed shows that no character is lost or added at a break.
    /// </summary>
    [Theory]
    [InlineData("a few short words here", 400, 1)]
    [InlineData("/a/very/long/folder/name/without/any/spaces/at/all/in/it", 200, 3)]
    public void Wrapping_keeps_every_line_inside_the_width(string text, float width, int minLines)
    {
        var wrapped = LegalPage.Wrap(text, 28, width);
        var lines = wrapped.Split('\n');
        Assert.True(lines.Length >= minLines);
        Assert.All(lines, l => Assert.True(Salon.Engine.Text.StrokeFont.Default.Measure(l, 28).X <= width, l));
        Assert.Equal(text.Replace(" ", ""), wrapped.Replace("\n", "").Replace(" ", ""));
    }

    /// <summary>
    /// The hold needed lies between the two cases: 3.2 s opens the page and takes the gate away,
    /// while 1.5 s opens nothing and leaves the gate up for another try.
    /// </summary>
    [Theory]
    [InlineData(3.2f, true)]
    [InlineData(1.5f, false)]
    public void A_page_opens_only_after_a_grown_up_holds_the_gate(float hold, bool opens)
    {
        var k = new ServicesTestKit(settings: new() { [WebPage.ServerSetting] = "https://pages.example.org" });
        SDKManager.ShowWebview(Agreement);
        k.Frame();
        k.Press(ParentalGate.Showing!.HoldButton!, hold);

        Assert.Equal(opens ? new[] { new Uri("https://pages.example.org" + Agreement) } : Array.Empty<Uri>(), k.Browser.Opened);
        Assert.Equal(!opens, ParentalGate.Showing is not null);
    }

    [Fact]
    public void Closing_the_gate_opens_nothing_even_when_held_later()
    {
        var k = new ServicesTestKit(DeviceKind.Android, settings: new() { [WebPage.ServerSetting] = "https://pages.example.org" });
        AndroidSDKManager.getInstance()!.showWebView(Agreement);
        k.Frame();
        // The reference is kept because it is tested again after the gate has closed.
        var gate = ParentalGate.Showing!;
        k.Press(gate.CloseButton!);
        // Four seconds is longer than the 3.2 s hold that opens a page, so progress still counting
        // after the close would reach the browser.
        k.Seconds(4f);

        Assert.False(gate);
        Assert.Empty(k.Browser.Opened);
    }

    [Fact]
    public void The_system_browser_is_started_without_a_shell_with_the_address_as_one_argument()
    {
        // The space must arrive as %20 and the semicolon unchanged, all within a single argument,
        // so nothing in the address is split off as a further option or command.
        var start = SystemBrowser.StartInfo(new Uri("https://pages.example.org/a b;rm -rf"));
        Assert.False(start.UseShellExecute);
        Assert.Equal(SystemBrowser.Opener, start.FileName);
        Assert.Equal(new[] { "https://pages.example.org/a%20b;rm%20-rf" }, start.ArgumentList);
    }
}
