/*
 * Exercises the rewarded video from request to payout. A request enters through SDKManager or
 * TevoIOSSDK, the kit runs the clock forward, and the outcome is read from the callback,
 * CelebrationVideo.Showing, the scene and the mixer's history. Showing is static, so each test
 * builds its kit before the first request.
 */
using Salon.Engine.Audio;
using Salon.Engine.Graphics;
using Salon.Game.Services;

namespace Salon.Game.Tests.services;

public class VideoTests
{
    [Fact]
    public void Requests_within_two_real_seconds_are_dropped()
    {
        var k = new ServicesTestKit(DeviceKind.Android);
        int rewarded = 0;
        // The requests fall at 0 s, 1.5 s and 2.5 s: the second is inside the two-second guard,
        // the third is past it, so two reach the Android side.
        SDKManager.showVideo(() => rewarded++);
        k.Seconds(1.5f);
        SDKManager.showVideo(() => rewarded++);
        k.Seconds(1.0f);
        SDKManager.showVideo(() => rewarded++);

        Assert.Equal(2, k.Android.Requests.Count(r => r.StartsWith("showVideoAd")));
        // The game is paused in game time while the video plays; the guard and the video use real time.
        k.Host.Time.TimeScale = 0;
        k.Seconds(CelebrationVideo.Seconds + 0.1f);
        Assert.Equal(1, rewarded); // the second accepted request met the first video still on screen
    }

    [Fact]
    public void Watched_to_the_end_the_tune_restarts_then_the_reward_is_paid_once()
    {
        var k = new ServicesTestKit();
        int before = Texture2D.LiveCount;
        var order = new List<string>();
        // The history is searched at the moment of payment, so the recorded text tells whether the
        // tune had already restarted.
        SDKManager.showVideo(() => order.Add(AudioMixer.Of(k.Host).History.Any(h => h.ClipName == "bgm1") ? "bgm then reward" : "reward"));
        k.Frame();
        Assert.NotNull(CelebrationVideo.Showing);
        Assert.True(Texture2D.LiveCount > before);

        k.Seconds(CelebrationVideo.Seconds - 0.2f);
        Assert.Empty(order);
        // This step crosses the end of the video; the further second would expose a second
        // payment.
        k.Seconds(0.4f);
        k.Seconds(1f);

        Assert.Equal(new[] { "bgm then reward" }, order);
        Assert.Null(CelebrationVideo.Showing);
        Assert.Null(k.Host.World.FindNode(CelebrationVideo.NodeName));
        Assert.Equal(before, Texture2D.LiveCount);
    }

    [Fact]
    public void Closed_early_nothing_is_paid_and_the_card_is_gone()
    {
        var k = new ServicesTestKit();
        int before = Texture2D.LiveCount;
        bool paid = false;
        SDKManager.showVideo(() => paid = true);
        k.Seconds(1f);
        k.Press(CelebrationVideo.Showing!.CloseButton!);
        // A full video length passes after the close, so a payment left on a timer would show.
        k.Seconds(CelebrationVideo.Seconds);

        Assert.False(paid);
        Assert.Null(k.Host.World.FindNode(CelebrationVideo.NodeName));
        Assert.Equal(before, Texture2D.LiveCount);
        Assert.DoesNotContain(AudioMixer.Of(k.Host).History, h => h.ClipName == "bgm1");
    }

    [Fact]
    public void A_scene_torn_down_under_the_video_pays_nothing()
    {
        var k = new ServicesTestKit();
        bool paid = false;
        // OR-ing makes a single true stick, while a callback with false, or none, still passes.
        TevoIOSSDK.ShowVideoAd(ok => paid |= ok);
        k.Frame();
        k.Host.World.ClearScene();
        k.Seconds(CelebrationVideo.Seconds + 0.5f);
        Assert.False(paid);
        Assert.Null(CelebrationVideo.Showing);
    }
}
