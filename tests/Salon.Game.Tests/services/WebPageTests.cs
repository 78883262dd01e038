using Salon.Game.Services;

namespace Salon.Game.Tests.services;

public class WebPageTests
{
    private const string Agreement = "/v1/index/otherGameContent/itemid/144";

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
        var settings = server is null ? new Dictionary<string, string>() : new Dictionary<string, string> { [WebPage.ServerSetting] = server };
        Assert.Equal(expected, WebPage.Resolve(page, settings, out var reason)?.AbsoluteUri);
        Assert.Equal(expected is null, reason.Length > 0);
    }

    [Fact]
    public void Without_a_content_server_nothing_opens_and_one_line_says_why()
    {
        var k = new ServicesTestKit();
        SDKManager.ShowWebview(Agreement);
        k.Frame();
        Assert.Null(ParentalGate.Showing);
        Assert.Single(k.Host.Log.Lines, l => l.StartsWith("web page not opened (no content server is set)"));
    }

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
        var gate = ParentalGate.Showing!;
        k.Press(gate.CloseButton!);
        k.Seconds(4f);

        Assert.False(gate);
        Assert.Empty(k.Browser.Opened);
    }

    [Fact]
    public void The_system_browser_is_started_without_a_shell_with_the_address_as_one_argument()
    {
        var start = SystemBrowser.StartInfo(new Uri("https://pages.example.org/a b;rm -rf"));
        Assert.False(start.UseShellExecute);
        Assert.Equal(SystemBrowser.Opener, start.FileName);
        Assert.Equal(new[] { "https://pages.example.org/a%20b;rm%20-rf" }, start.ArgumentList);
    }
}
