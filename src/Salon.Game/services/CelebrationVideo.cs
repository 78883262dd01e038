/*
 * Builds and runs a four-second overlay animation that ends in a yes-or-no answer to its caller.
 * Play builds the canvas, stores the callback and records the video in Showing, which keeps a
 * second one from starting. Update then poses everything from elapsed time through Animate, so a
 * slow frame skips motion but does not stretch the length. A full run and the close button both
 * end in Finish, while a teardown from outside reaches OnDestroy; these paths share Answer, which
 * uses the callback up.
 */
using System.Numerics;
using Salon.Engine;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.UI;
using Salon.Game.Sound;

namespace Salon.Game.Services;

/// <summary>
/// The rewarded "video" of this build: a few seconds of in-game celebration (a smiling star, twinkles and
/// rising hearts, a bar that fills) with a close button. Played to the end it answers true; closed early,
/// or torn down with the scene, it answers false. Runs in real time and frees its art when it closes.
/// </summary>
public sealed class CelebrationVideo : Behaviour
{
    public const float Seconds = 4f;
    public const int SortingOrder = 30000;
    public const string NodeName = "CelebrationVideo";

    private static readonly Vector2 CardSize = new(600, 720);

    private OverlayArt? _art;
    /// <summary>
    /// Phase is in turns (0 to 1) and Speed in turns per second; a negative Speed circles the other
    /// way.
    /// </summary>
    private readonly List<(Node Node, UiImage Image, float Phase, float Radius, float Speed)> _sparkles = new();
    private readonly List<(Node Node, UiImage Image, float Phase, float X)> _hearts = new();
    private Action<bool>? _answer;
    /// <summary>
    /// Kept as double so that Elapsed subtracts at full precision and rounds only the small
    /// difference to float.
    /// </summary>
    private double _start;
    private Node? _star;
    private UiImage? _bar;

    /// <summary>The celebration on screen, if any.</summary>
    public static CelebrationVideo? Showing { get; private set; }

    static CelebrationVideo()
    {
        StaticState.Register(() => Showing = null);
    }

    public UiButton? CloseButton { get; private set; }

    /// <summary>Real seconds since it appeared.</summary>
    public float Elapsed => (float)(Host.Time.RealTime - _start);

    public static void Play(GameHost host, Action<bool> answer)
    {
        // The newcomer is refused at once, and the running video keeps its own callback.
        if (Showing)
        {
            host.Log.Info("video: a celebration is already showing");
            answer(false);
            return;
        }
        var video = Build(host);
        video._answer = answer;
        Showing = video;
        AudioManager.Instance?.PlayMusic(SoundName.闪光);
    }

    /// <summary>The close button: stops early, no reward.</summary>
    public void Close() => Finish(false);

    protected override void Update()
    {
        float t = Elapsed;
        Animate(t);
        if (t >= Seconds)
        {
            AudioManager.Instance?.PlayMusic(SoundName.完成);
            Finish(true);
        }
    }

    protected override void OnDestroy()
    {
        _art?.Dispose();
        // A callback run by Finish may already have started another video, so only this one's own
        // entry is cleared.
        if (ReferenceEquals(Showing, this)) Showing = null;
        Answer(false);
    }

    private void Finish(bool watched)
    {
        // A null callback means the answer is already given, so a close after the end changes
        // nothing.
        if (_answer is null) return;
        Destroy(Node);
        // Cleared before the callback runs, so that the callback can call Play again without being
        // refused.
        if (ReferenceEquals(Showing, this)) Showing = null;
        Answer(watched);
    }

    private void Answer(bool watched)
    {
        var answer = _answer;
        // Emptied before the call, so that a nested Finish or a later OnDestroy finds nothing left
        // to answer.
        _answer = null;
        answer?.Invoke(watched);
    }

    private static CelebrationVideo Build(GameHost host)
    {
        var art = new OverlayArt(host);
        // The close handler reads this variable when clicked, which lets the button be built
        // before the component exists.
        CelebrationVideo? video = null;
        var (canvas, card, close) = OverlayFrame.Build(host, NodeName, SortingOrder, art, OverlayArt.CelebrationCard, CardSize, () => video?.Close());
        video = canvas.Node.AddComponent<CelebrationVideo>();
        video._art = art;
        video.CloseButton = close;
        video._start = host.Time.RealTime;

        var heart = art.Get(OverlayArt.HeartPink);
        var heartBlue = art.Get(OverlayArt.HeartBlue);
        for (int i = 0; i < 7; i++)
        {
            var img = UiFactory.CreateImage(card.Node, "Heart" + i, i % 2 == 0 ? heart : heartBlue, new Vector2(i % 2 == 0 ? 60 : 48));
            img.RaycastTarget = false;
            video._hearts.Add((img.Node, img, i / 7f, -230 + i * 76));
        }

        var star = UiFactory.CreateImage(card.Node, "Star", art.Get(OverlayArt.Star), new Vector2(320), new Vector2(0, 60));
        UiFactory.CreateText(card.Node, "Cheer", "Well done!", 52, new Vector2(400, 70), new Vector2(-16, 262),
            new Salon.Engine.Graphics.Color(0.85f, 0.3f, 0.55f, 1f)).RaycastTarget = false;
        star.RaycastTarget = false;
        video._star = star.Node;

        var sparkleSprites = new[] { OverlayArt.SparkleGold, OverlayArt.SparklePink, OverlayArt.SparkleBlue }.Select(art.Get).ToArray();
        for (int i = 0; i < 10; i++)
        {
            var img = UiFactory.CreateImage(card.Node, "Sparkle" + i, sparkleSprites[i % 3], new Vector2(i % 2 == 0 ? 84 : 60));
            img.RaycastTarget = false;
            video._sparkles.Add((img.Node, img, i / 10f, 200 + (i % 3) * 28, i % 2 == 0 ? 0.12f : -0.09f));
        }

        var barBack = UiFactory.CreateImage(card.Node, "Bar", art.Get(OverlayArt.Bar), new Vector2(440, 30), new Vector2(0, -270));
        barBack.RaycastTarget = false;
        var bar = UiFactory.CreateImage(barBack.Node, "Fill", art.Get(OverlayArt.BarFill), new Vector2(440, 30));
        bar.RaycastTarget = false;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0;
        video._bar = bar;

        // The button was created before the hearts, star and bar; moving it last keeps them from
        // covering it.
        close.Node.SetAsLastSibling();
        // Sets the opening pose before the first Update: star at 0.6 scale, sparkles transparent,
        // bar empty.
        video.Animate(0);
        return video;
    }

    /// <summary>Everything moves slowly: nothing pulses faster than about once a second.</summary>
    private void Animate(float t)
    {
        if (_star is { } star)
        {
            float pop = Math.Min(1, t / 0.35f);
            // The pop grows from 0.6 to about 1.04 at 0.2 s, then settles at 1; the second factor
            // adds a 5% pulse.
            float scale = (0.6f + 0.4f * EaseOutBack(pop)) * (1 + 0.05f * MathF.Sin(2 * MathF.PI * 0.9f * t));
            star.LocalScale = new Vector3(scale, scale, 1);
            star.LocalEulerAngles = new Vector3(0, 0, 6 * MathF.Sin(2 * MathF.PI * 0.4f * t));
        }
        foreach (var (node, image, phase, radius, speed) in _sparkles)
        {
            float a = 2 * MathF.PI * (phase + speed * t);
            node.LocalPosition = new Vector3(radius * MathF.Cos(a), 60 + radius * 0.9f * MathF.Sin(a), 0);
            // Swings between 0.1 and 1, so a sparkle dims without vanishing once the 0.3 s fade-in
            // is over.
            float twinkle = 0.55f + 0.45f * MathF.Sin(2 * MathF.PI * (0.8f * t + phase));
            image.Color = new Color(1, 1, 1, twinkle * Math.Min(1, t / 0.3f));
        }
        foreach (var (node, image, phase, x) in _hearts)
        {
            // Each rise takes 2.6 s and then wraps. With phase 3/7 at 1.3 s, p is about 0.93 and
            // the height 220. The sine alpha is zero at both ends, which hides the jump back to
            // the bottom.
            float p = (phase + t / 2.6f) % 1f;
            node.LocalPosition = new Vector3(x + 14 * MathF.Sin(2 * MathF.PI * (p * 1.5f + phase)), -300 + p * 560, 0);
            image.Color = new Color(1, 1, 1, 0.85f * MathF.Sin(MathF.PI * p));
        }
        if (_bar is { } bar) bar.FillAmount = Math.Clamp(t / Seconds, 0, 1);
    }

    /// <summary>
    /// Maps 0 to 0 and 1 to 1, passing 1 on the way with a peak of about 1.1 near x = 0.58.
    /// </summary>
    private static float EaseOutBack(float x)
    {
        const float c1 = 1.70158f, c3 = c1 + 1;
        return 1 + c3 * MathF.Pow(x - 1, 3) + c1 * MathF.Pow(x - 1, 2);
    }
}
