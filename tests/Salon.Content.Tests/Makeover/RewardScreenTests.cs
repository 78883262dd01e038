/*
 * Brings the headless game to the end of a makeover stage and checks what the reward screen shows,
 * what it pays and where its buttons lead. EndStage and EndLastStage cut the sequencer's step list
 * to one entry and advance it once, so the screen appears without the steps being played. The
 * tests then tap buttons and run game time, and read the outcome from the panel, the record and
 * the sequencer. Order matters in that setup: stage and photo must be in place before the list is
 * rebuilt and advanced.
 */
using FrameWork;
using Salon.Engine.Capture;
using Salon.Engine.Graphics;
using Salon.Engine.Tweens;
using Salon.Engine.UI;
using Salon.Game.Data;
using Salon.Game.Makeover;
using Salon.Game.Services;
using Salon.Game.UI;

namespace Salon.Content.Tests.Makeover;

/// <summary>
/// The game is reached through static instances such as Sys.Instance and cmessage_center.Instance.
/// xUnit runs the classes of one collection one after another, so no other class in this collection
/// can change that state in the middle of a test.
/// </summary>
[Collection("statics")]
public class RewardScreenTests
{
    /// <summary>Plays customer <paramref name="role"/> from stage <paramref name="stage"/> to that stage's end and waits for the reward screen.</summary>
    internal static (MakeoverFixture m, RewardPanel panel) EndStage(int role, int stage, int width = 750, int height = 1334)
    {
        var m = new MakeoverFixture(role, width, height);
        var seq = m.Sequencer;
        if (stage > 0)
        {
            // The stage must be set before the rebuild, so that the new list is the one for that
            // stage. Stage 0 uses the list the fixture starts with.
            m.Record.stageNum = stage;
            seq.FreshAllNeedDoesList();
        }
        // Only the first entry stays, so the single advance below finds no further step and ends
        // the stage. An empty list would throw here, because the count becomes -1.
        seq.AllNeedDoesMessage.RemoveRange(1, seq.AllNeedDoesMessage.Count - 1);
        seq.TurnToNextNeedMessage(false);
        m.Game.Host.RunUntil(() => m.Game.Find("RewardPanel") is { ActiveInHierarchy: true }, "the reward screen", maxFrames: 60);
        m.Frames(1);
        return (m, m.Game.Panel("RewardPanel").GetComponent<RewardPanel>()!);
    }

    /// <summary>
    /// Customer 0 has three stages, so ending index 0 gives 1/3 or 33.33% and index 1 gives 2/3 or
    /// 66.67%. The last stage shows the other page and has its own test.
    /// </summary>
    [Theory]
    [InlineData(0, "NEXT UNLOCK 33.33%", 1f / 3)]
    [InlineData(1, "NEXT UNLOCK 66.67%", 2f / 3)]
    public void A_stage_ends_with_its_photo_progress_and_lit_icons(int stage, string progress, float fill)
    {
        var (m, panel) = EndStage(0, stage);

        Assert.True(panel.ShowNow!.ActiveSelf);
        Assert.False(panel.FinishPanel!.ActiveSelf);
        Assert.Equal(progress, panel.ShowFinishPersont!.Text);
        Assert.Equal(fill, panel.ShowNow.Child(2, 2, 0).GetComponent<UiImage>()!.FillAmount, 3);
        // the photo is a real JPEG of the whole screen, shown at the screen's proportions
        var photo = Sys.Instance.Base64ToTexture2D(m.Sequencer.PickUpCurRole!);
        // 750x1334 is the default screen size of EndStage, so a cropped or scaled capture fails
        // here.
        Assert.Equal((750, 1334), (photo.Width, photo.Height));
        Assert.Equal((750, 1334), (panel.ShowSprite!.Sprite!.Texture.Width, panel.ShowSprite.Sprite.Texture.Height));
        Assert.Equal(464f, panel.ShowSprite.Rect.Size.X);
        // The width is fixed at 464 and the height follows the screen: 464 / 750 * 1334 is about
        // 825.3.
        Assert.Equal(464f / 750 * 1334, panel.ShowSprite.Rect.Size.Y, 2);
        // every step group the customer plays shows; those of this stage are lit
        var icons = panel.AllNeedIconParent!.Children;
        for (int i = 0; i < 6; i++) Assert.Equal(panel.IconMorMalShow[i], icons[i].ActiveSelf);
        // An icon counts as lit when its tint is plain white; any other colour is unlit.
        var lit = icons.Select(i => i.GetComponent<UiImage>()!.Color == Color.White).ToArray();
        // IconOf answers below zero for a step group that has no icon, and those are dropped. The
        // set also merges groups that share one icon.
        var thisStage = ConfigSteps.StageGameNumbers(m.Sequencer.NeedIcons[stage]).Select(RewardPanel.IconOf).Where(i => i >= 0).ToHashSet();
        for (int i = 0; i < 6; i++)
            if (thisStage.Contains(i)) Assert.True(lit[i], $"icon {i} of stage {stage} is not lit");
    }

    /// <summary>
    /// The stage photo is of the look: a tool sliding back over the face and the kneading hands resting on it are
    /// left out (the photo matches one taken with both away), and both are back in the scene after it.
    /// </summary>
    [Fact]
    public void A_stage_photo_leaves_out_the_tool_in_flight_and_the_hands_and_gives_them_back()
    {
        // EndStage can't be used here, because the tool and the hands have to be placed before the
        // stage ends and the photo is taken.
        Texture2D Photo(bool toolsInView, out MakeoverFixture m)
        {
            m = new MakeoverFixture(0);
            m.Seconds(2.5f);
            var pen = Live.Of<PenMove>()!;
            var hands = m.Sequencer.HandsKneadSpine!.Node;
            // A tween still running on the pen would move it away from the position set next.
            Tweens.Kill(pen.Node);
            if (toolsInView)
            {
                pen.Node.LocalPosition = new System.Numerics.Vector3(0, -100, 0);
                // The slide to the parking place starts from over the face, and the stage ends
                // straight after, so the photo falls while the pen is still in flight.
                pen.HidePen();
                hands.LocalPosition = new System.Numerics.Vector3(115, -630, 0);
                hands.SetActive(true);
            }
            else
            {
                pen.Node.LocalPosition = pen.ParkingPosition();
                hands.SetActive(false);
            }
            var seq = m.Sequencer;
            seq.AllNeedDoesMessage.RemoveRange(1, seq.AllNeedDoesMessage.Count - 1);
            seq.TurnToNextNeedMessage(false);
            var game = m.Game;
            game.Host.RunUntil(() => game.Find("RewardPanel") is { ActiveInHierarchy: true }, "the reward screen", maxFrames: 60);
            return Sys.Instance.Base64ToTexture2D(seq.PickUpCurRole!);
        }

        using var away = Photo(toolsInView: false, out _);
        // The run with tools comes second, so that m and the pen looked up through Live.Of below
        // both belong to it.
        using var withTools = Photo(toolsInView: true, out var m);
        int differing = 0;
        for (int y = 0; y < away.Height; y++)
            for (int x = 0; x < away.Width; x++)
            {
                Rgba32 a = away.GetPixel32(x, y), b = withTools.GetPixel32(x, y);
                // A pixel counts when its largest channel difference is over 24. Differences of
                // 20, 0 and 30 count because of the 30, while smaller ones are put down to JPEG
                // noise.
                if (Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B))) > 24) differing++;
            }
        Assert.True(differing < 50, $"{differing} pixels of the photo show the tools");
        // Checked before more time runs, so the pen and the hands must already be back at full
        // scale when the reward screen is up.
        Assert.Equal(System.Numerics.Vector3.One, Live.Of<PenMove>()!.Node.LocalScale);
        Assert.Equal(System.Numerics.Vector3.One, m.Sequencer.HandsKneadSpine!.Node.LocalScale);
        m.Seconds(1.2f);
        Assert.True(Live.Of<PenMove>()!.IsParked, "the tool's slide went on under the reward screen");
    }

    [Fact]
    public void Continuing_pays_150_coins_once_flies_them_and_starts_the_next_stage()
    {
        var (m, panel) = EndStage(0, 0);
        int coins = m.Record.goldNum;
        var fly = m.Game.Panel("RewardPanel").GetComponentInChildren<MoneyFly>()!;
        // Forgets the steps announced so far, so that Single at the end sees only what the next
        // stage announces.
        m.Steps.Delivered.Clear();

        m.Game.Tap(panel.GoNextButton!.Node);
        m.Game.Seconds(0.3f);
        // The second tap comes while the first is still being carried out. The record must have
        // gained 150 and not 300, and all four buttons must be locked.
        m.Game.Tap(panel.GoNextButton!.Node);
        Assert.Equal(coins + 150, m.Record.goldNum);
        Assert.Contains(fly.children, c => c.ActiveSelf);
        Assert.All(new[] { panel.ADGoNextButton!, panel.GoNextButton!, panel.GetRewardsButton!, panel.NoThanksButton! },
            b => Assert.False(b.Interactable));

        // The coins have landed and the screen has closed by now, 3.3 seconds after the first tap.
        m.Game.Seconds(3f);
        Assert.Equal((coins + 150).ToString(), panel.Goldstext!.Text);
        Assert.All(fly.children, c => Assert.False(c.ActiveSelf));
        Assert.Equal(1, m.Record.stageNum);
        Assert.False(m.Game.Panel("RewardPanel").ActiveSelf);
        Assert.Empty(((UiBridge)UIBridgeManager.getBridge()!).AllCurPickUpsPhoto);
        // The closed panel still refers to its sprite, which lets the test see that the photo's
        // texture was released along with the bridge's list.
        Assert.True(panel.ShowSprite!.Sprite!.Texture.IsDisposed);
        m.Frames(2);
        // Single also fails if the step is announced twice.
        Assert.Equal(MessageStr.滴上粉底液, m.Steps.Delivered.Single());
        Assert.Equal(MessageStr.滴上粉底液, m.Sequencer.CurrentStep);
    }

    /// <summary>Plays customer <paramref name="role"/>'s last stage from its photo step, which kept <paramref name="photo"/>, to the reward screen.</summary>
    private static (MakeoverFixture m, RewardPanel panel) EndLastStage(int role, Func<MakeoverFixture, string?> photo)
    {
        var m = new MakeoverFixture(role);
        m.Record.FinishRole = role;
        var seq = m.Sequencer;
        // Stored before the list is rebuilt, as the photo step would have left it. The callback
        // receives the fixture, so a test can also read or set the record before anything is paid.
        seq.PickUpCurRole = photo(m);
        // NeedIcons has one entry per stage, so three entries make index 2 the last stage.
        m.Record.stageNum = seq.NeedIcons.Length - 1;
        seq.FreshAllNeedDoesList();
        Assert.Equal(MessageStr.拍照, seq.AllNeedDoesMessage[^1]);
        // Keeps the last entry, where EndStage keeps the first, so that the stage ends from its
        // photo step.
        seq.AllNeedDoesMessage.RemoveRange(0, seq.AllNeedDoesMessage.Count - 1);
        seq.TurnToNextNeedMessage(false);
        m.Game.Host.RunUntil(() => m.Game.Find("RewardPanel") is { ActiveInHierarchy: true }, "the reward screen", maxFrames: 60);
        m.Frames(1);
        return (m, m.Game.Panel("RewardPanel").GetComponent<RewardPanel>()!);
    }

    private static string Capture(MakeoverFixture m)
    {
        // The texture can be disposed on return because the Base64 string holds its own copy of
        // the picture.
        using var shot = ScreenCapture.CaptureNow(m.Game.Host)!;
        return Sys.Instance.Texture2DToBase64(shot);
    }

    /// <summary>
    /// After customer 0 both numbers move on to 1; after customer 8 both stay at 8.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(8, 8, 8)]
    public void The_last_stage_keeps_the_likes_pays_200_and_goes_back_with_the_next_customer(int role, int nextRole, int finishRole)
    {
        // the photo step keeps its own capture; the reward screen must show that one, not a new one
        string? photoStep = null;
        int coins = 0;
        var (m0, panel) = EndLastStage(role, m =>
        {
            coins = m.Record.goldNum;
            return photoStep = Capture(m);
        });
        var seq = m0.Sequencer;

        // Same compares references, so even a new capture with identical content would fail.
        Assert.Same(photoStep, seq.PickUpCurRole);
        Assert.True(panel.FinishPanel!.ActiveSelf);
        Assert.False(panel.ShowNow!.ActiveSelf);
        int likes = Assert.Single(m0.Record.RemeberLikes);
        Assert.InRange(likes, 7000, 9998);
        // the likes count up from nothing and settle on the kept number
        Assert.NotEqual(likes + " Likes", panel.LikesText!.Text);
        m0.Game.Seconds(CoinCounter.LikesSeconds + 0.1f);
        Assert.Equal(likes + " Likes", panel.LikesText.Text);
        // The stage is already back at 0 when the screen appears, before any button is tapped.
        Assert.Equal(0, m0.Record.stageNum);
        Assert.NotNull(panel.FinishRoleImage!.Sprite);
        Assert.Equal(1f, panel.FinishPanel.Child(2, 2, 0).GetComponent<UiImage>()!.FillAmount);

        m0.Game.Tap(panel.NoThanksButton!.Node);
        // The 200 coins are in the record at the tap itself, without waiting for the flight.
        Assert.Equal(coins + 200, m0.Record.goldNum);
        m0.Game.Seconds(3.1f);
        Assert.Equal(nextRole, m0.Record.chooseRoleId);
        Assert.Equal(finishRole, m0.Record.FinishRole);
        // The customer's handler must be gone from the message centre, or it would go on receiving
        // messages. The scene nodes are checked later, once they have had time to go.
        Assert.DoesNotContain(cmessage_center.Instance!.m_handles, h => h is WomenMakeUps);
        m0.Game.Seconds(2.5f);
        Assert.Null(m0.Game.Find("Women"));
        Assert.Null(m0.Game.Find("RewardPanel"));
        Assert.True(m0.Game.Panel("IntroPanel").ActiveInHierarchy);
    }

    private static string Picture(int w, int h, bool jpeg)
    {
        // A blank texture is enough, since only the format and the size matter to the cases below.
        using var t = new Texture2D(w, h);
        return Convert.ToBase64String(jpeg ? ImageCodec.EncodeJpeg(t) : ImageCodec.EncodePng(t));
    }

    /// <summary>
    /// Each row pairs a photo with the reason its log line must contain. The PNG is a valid picture
    /// in the wrong format, and the 6000x200 JPEG has the right format but too great a width.
    /// </summary>
    public static TheoryData<string?, string> BadPhotos => new()
    {
        { null, "none was taken" },
        { Picture(75, 133, jpeg: false), "not a JPEG (PNG 75x133)" },
        { Picture(6000, 200, jpeg: true), "too large (6000x200)" },
        { "not a photo", "not Base64" },
    };

    [Theory]
    [MemberData(nameof(BadPhotos))]
    public void A_missing_or_unreadable_photo_shows_the_placeholder_and_the_page_still_pays(string? photo, string reason)
    {
        // Starting from 10 coins makes the expected total 10 + 200 = 210.
        var (m, panel) = EndLastStage(0, m => { m.Record.goldNum = 10; return photo; });

        var placeholder = m.Game.Host.Resources.Load<Sprite>(PhotoAlbum.PlaceholderPath)!;
        Assert.Same(placeholder.Texture, panel.FinishRoleImage!.Sprite!.Texture);
        Assert.Empty(((UiBridge)UIBridgeManager.getBridge()!).AllCurPickUpsPhoto);
        var line = Assert.Single(m.Game.Host.Log.Lines, l => l.Contains("the stage photo could not be shown"));
        Assert.Contains(reason, line);
        m.Game.Tap(panel.NoThanksButton!.Node);
        Assert.Equal(210, m.Record.goldNum);
    }

    [Fact]
    public void Coin_flight_lands_every_coin_in_turn_and_resolves_two_seconds_after_the_last_set_off()
    {
        var (m, panel) = EndStage(0, 0);
        var fly = m.Game.Panel("RewardPanel").GetComponentInChildren<MoneyFly>()!;
        var landed = new List<int>();
        var done = fly.FlyAdd(panel.NormalGoldsImage!.Position, landed.Add);
        // The first coin leaves after the burst and each other one a gap later, so ten coins would
        // mean nine gaps.
        float lastOff = MoneyFly.BurstSeconds + MoneyFly.CoinGapSeconds * (fly.children.Count - 1);
        m.Game.Seconds(lastOff + MoneyFly.FlightSeconds + 0.05f);
        Assert.Equal(Enumerable.Range(0, fly.children.Count), landed);
        Assert.All(fly.children, c => Assert.False(c.ActiveSelf));
        Assert.False(done.IsCompleted);
        // With the wait above this comes to SettleSeconds + 0.05 after the last coin set off, just
        // past the moment the task completes.
        m.Game.Seconds(MoneyFly.SettleSeconds - MoneyFly.FlightSeconds);
        Assert.True(done.IsCompleted);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_video_pays_450_only_when_watched_to_the_end(bool watched)
    {
        var (m, panel) = EndStage(0, 0);
        int coins = m.Record.goldNum;
        m.Game.Tap(panel.ADGoNextButton!.Node);
        m.Game.Frames(2);
        var card = CelebrationVideo.Showing;
        Assert.NotNull(card);
        Assert.Equal(coins, m.Record.goldNum);
        if (watched) m.Game.Seconds(CelebrationVideo.Seconds + 0.5f);
        else
        {
            m.Game.Seconds(1f);
            m.Game.Tap(card!.CloseButton!.Node);
            // Waits a full video length after closing, so that a payout still to come would show
            // up.
            m.Game.Seconds(CelebrationVideo.Seconds);
        }

        Assert.Equal(watched ? coins + 450 : coins, m.Record.goldNum);
        // A closed video gives the button back so the player can still continue; a watched one
        // leaves it locked while the screen moves on.
        Assert.Equal(!watched, panel.GoNextButton!.Interactable);
        if (!watched) return;
        m.Game.Seconds(3.2f);
        Assert.Equal(1, m.Record.stageNum);
    }
}
