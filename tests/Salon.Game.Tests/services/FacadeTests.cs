/*
 * Exercises the static calls of SDKManager and checks where each one ends up: the log, the local
 * analytics file, the memory list or the platform bridge. Every test first builds a
 * ServicesTestKit, which resets static state and makes its host current, because the static calls
 * carry no host of their own. The isTest switch decides whether events and the splash request
 * reach the bridge; the tests begin with it on and turn it off midway.
 */
using Salon.Game.Services;

namespace Salon.Game.Tests.services;

public class FacadeTests
{
    [Theory]
    [InlineData(DeviceKind.Desktop, typeof(TevoIOSSDK))]
    [InlineData(DeviceKind.iOS, typeof(TevoIOSSDK))]
    [InlineData(DeviceKind.Android, typeof(AndroidSDKManager))]
    public void The_facade_adds_its_platforms_bridge_and_a_second_facade_removes_itself(DeviceKind device, Type bridge)
    {
        var k = new ServicesTestKit(device);
        Assert.Single(k.Facade.Node.Components, c => c.GetType() == bridge);

        // The second facade carries the same tag as the first. After one frame it must test false
        // as a removed object, while the first stays alive.
        var again = k.Host.World.CreateNode("SDKManager (reloaded)");
        again.Tag = SDKManager.NodeTag;
        again.AddComponent<SDKManager>();
        k.Frame();
        Assert.False(again);
        Assert.True(k.Facade);
    }

    [Fact]
    public void Events_are_logged_and_kept_locally_and_never_reach_the_bridge_while_testing()
    {
        string dir = Directory.CreateTempSubdirectory("salon-analytics").FullName;
        var k = new ServicesTestKit(DeviceKind.Android, dir);

        SDKManager.sendUmengEvent("B003");
        SDKManager.BuryingPoint("B003");
        SDKManager.sendUmengEvent(UmengPoint.NONE);
        // The line break must become a space, since the file keeps one event per line and the
        // reading below relies on that.
        SDKManager.BuryingPoint("two\nlines");

        Assert.Contains("TinyGame_UmengPoint:B003", k.Host.Log.Lines);
        Assert.Contains("TinyGame_UmengPoint:NONE", k.Host.Log.Lines);
        var lines = File.ReadAllLines(Path.Combine(dir, LocalAnalytics.FileName));
        // Each line is time, tab, kind, tab, name. Cutting after the first tab drops the time,
        // which varies between runs and is checked separately below.
        Assert.Equal(new[] { "event\tB003", "point\tB003", "event\tNONE", "point\ttwo lines" },
            lines.Select(l => l[(l.IndexOf('\t') + 1)..]));
        Assert.All(lines, l => Assert.True(DateTime.TryParse(l[..l.IndexOf('\t')], out _)));
        Assert.Empty(k.Android.Requests);

        // With the switch off the same two calls reach the bridge. The list holds exactly these
        // two, so nothing sent earlier was queued and delivered late.
        SDKManager.isTest = false;
        SDKManager.sendUmengEvent("FootStart");
        SDKManager.BuryingPoint("FootStart");
        Assert.Equal(new[] { "sendUmengEvent: FootStart", "BuryingPoint: FootStart" }, k.Android.Requests);
    }

    [Fact]
    public void A_full_analytics_file_moves_aside_and_an_unwritable_one_costs_one_line()
    {
        string dir = Directory.CreateTempSubdirectory("salon-analytics").FullName;
        string path = Path.Combine(dir, LocalAnalytics.FileName);
        // Fills the file to exactly MaxBytes, one byte per letter, so the next event must move it
        // to the .1 name and start a new file with a single line.
        File.WriteAllText(path, new string('x', (int)LocalAnalytics.MaxBytes));
        var k = new ServicesTestKit(dataDirectory: dir);
        SDKManager.sendUmengEvent("A001");
        Assert.Single(File.ReadAllLines(path));
        Assert.Equal(LocalAnalytics.MaxBytes, new FileInfo(path + ".1").Length);

        File.Delete(path);
        // A folder at this path makes every write fail. The file has to be deleted first because
        // both cannot share a name. Two events follow, to show that the failure is logged once and
        // that the later event is still kept in Recent.
        Directory.CreateDirectory(path); // a folder where the file should be
        SDKManager.sendUmengEvent("A002");
        SDKManager.sendUmengEvent("A003");
        Assert.Single(k.Host.Log.Lines, l => l.StartsWith("analytics: cannot write"));
        Assert.EndsWith("A003", LocalAnalytics.Of(k.Host).Recent[^1]);
    }

    [Fact]
    public void Without_a_data_folder_events_stay_in_memory()
    {
        var k = new ServicesTestKit();
        SDKManager.sendUmengEvent("A001");
        Assert.EndsWith("event\tA001", LocalAnalytics.Of(k.Host).Recent.Single());
        Assert.Null(LocalAnalytics.Of(k.Host).FilePath);
    }

    [Theory]
    [InlineData(DeviceKind.Desktop)]
    [InlineData(DeviceKind.Android)]
    public void Vibration_follows_the_records_switch(DeviceKind device)
    {
        var k = new ServicesTestKit(device);
        // The Android bridge records requests on its instance, the other one in static members, so
        // the count is read from a different place for each device.
        int Requests() => device == DeviceKind.Android ? k.Android.Requests.Count : TevoIOSSDK.VibrationCount;

        k.Record.vibrator = 0;
        SDKManager.Virbate(0.1f);
        Assert.Equal(0, Requests());

        k.Record.vibrator = 1;
        SDKManager.Virbate(0.1f);
        SDKManager.Virbate(0.01f);
        Assert.Equal(2, Requests());
        if (device == DeviceKind.Desktop) Assert.Equal(new[] { 0.1f, 0.01f }, TevoIOSSDK.Vibrations);
        else Assert.Equal("Vibrate: 0.01", k.Android.Requests[^1]);
    }

    [Fact]
    public void Store_pages_are_only_logged_and_the_splash_is_left_alone_while_testing()
    {
        var k = new ServicesTestKit(DeviceKind.Android);
        SDKManager.HideSplash();
        Assert.False(k.Android.SplashHidden);
        SDKManager.isTest = false;
        SDKManager.HideSplash();
        Assert.True(k.Android.SplashHidden);

        // Building a second kit makes its host current, so the static calls from here on are
        // checked against d, not k.
        var d = new ServicesTestKit();
        SDKManager.JumpAppStore("1234");
        Assert.Contains("===>jumpStore", d.Host.Log.Lines);
        Assert.Contains(d.Host.Log.Lines, l => l.Contains("1234") && l.Contains("opens no store"));
        Assert.Empty(d.Browser.Opened);
        Assert.True(SDKManager.IsNetworkReachable());
    }
}
