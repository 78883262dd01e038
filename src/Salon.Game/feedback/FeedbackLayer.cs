using System.Numerics;
using Salon.Engine;
using Salon.Engine.Core;
using Salon.Engine.Effects;
using Salon.Engine.Graphics;
using Salon.Engine.UI;
using Salon.Game.Sound;

namespace Salon.Game.Feedback;

/// <summary>
/// The answers to the player's touches that sit over everything: a puff where the tool is taken up, a fading
/// trail of the colour being painted, a sparkle burst with a chime when a step is done and a bigger burst
/// when a stage is. It lives on a canvas of its own above the panels, made the first time it is asked for.
/// Nothing here changes what the game does: its bursts draw from a random source of their own, so the
/// host's sequence (likes, coin flights, choices) is the same with or without it, and a photo clears it
/// first so no sparkle is kept in the album.
/// </summary>
public sealed class FeedbackLayer : Behaviour
{
    public const string NodeName = "FeedbackCanvas";

    /// <summary>Above the panels' canvas, so a stage's burst shows over the reward screen.</summary>
    public const int SortingOrder = 30;

    /// <summary>A step that ends sooner than this after it began was handed on, not played: no celebration.</summary>
    public const float EarnedStepSeconds = 0.5f;

    private readonly Random _random = new(1604);

    public ParticleBurst? StepBurst, StageStars, StageHearts, PressPuff;
    public FadingTrail? Trail;

    /// <summary>The world's layer, made on first use.</summary>
    public static FeedbackLayer Of(GameHost host) =>
        host.World.FindFirst<FeedbackLayer>(includeInactive: true) ?? Create(host);

    private static FeedbackLayer Create(GameHost host)
    {
        var canvas = UiFactory.CreateRootCanvas(host.World, NodeName, SortingOrder, match: 0f);
        canvas.Node.GetComponent<UiRect>()!.Size = new Vector2(750, 1334);
        return canvas.Node.AddComponent<FeedbackLayer>();
    }

    protected override void Awake()
    {
        Trail = Child("Trail").AddComponent<FadingTrail>();
        PressPuff = Burst("PressPuff", ParticleShape.Dot, count: 7, speed: new(70, 150), life: new(0.18f, 0.32f), size: new(9, 16),
            gravity: 0, radius: 6);
        StepBurst = Burst("StepBurst", ParticleShape.Sparkle, count: 18, speed: new(240, 520), life: new(0.55f, 0.9f), size: new(30, 58),
            gravity: 260, radius: 50);
        StageStars = Burst("StageStars", ParticleShape.Sparkle, count: 36, speed: new(320, 820), life: new(0.9f, 1.5f), size: new(30, 64),
            gravity: 420, radius: 60);
        StageHearts = Burst("StageHearts", ParticleShape.Heart, count: 14, speed: new(220, 560), life: new(1f, 1.6f), size: new(30, 54),
            gravity: 300, radius: 40);
        StageHearts.Palette = new[] { new Color(1f, 0.6f, 0.78f), new Color(1f, 0.75f, 0.86f), new Color(0.95f, 0.5f, 0.7f) };
        StageHearts.Direction = 90;
        StageHearts.Spread = 150;
    }

    private Node Child(string name)
    {
        var child = new Node(name);
        child.AddComponent<UiRect>();
        child.SetParent(Node);
        return child;
    }

    private ParticleBurst Burst(string name, ParticleShape shape, int count, Vector2 speed, Vector2 life, Vector2 size, float gravity, float radius)
    {
        var burst = Child(name).AddComponent<ParticleBurst>();
        burst.PlayOnEnable = false;
        burst.Random = _random;
        burst.Shape = shape;
        burst.Count = count;
        burst.Speed = speed;
        burst.Lifetime = life;
        burst.StartSize = size;
        burst.Gravity = gravity;
        burst.Radius = radius;
        burst.Drag = 1.6f;
        burst.EndSizeScale = 0.3f;
        return burst;
    }

    /// <summary>The tool was taken up at <paramref name="world"/>: a small puff there and a soft blip.</summary>
    public void ToolPressed(Vector3 world)
    {
        PlayAt(PressPuff, world);
        Play(SoundName.工具按下);
    }

    /// <summary>A brush just painted at a screen point: a dot of its colour joins the trail.</summary>
    public void Painted(Vector2 screenPoint, Color colour) => Trail?.Drop(screenPoint, colour);

    /// <summary>A step is done: a short sparkle burst about a screen point and a soft chime.</summary>
    public void StepDone(Vector2 screenPoint)
    {
        PlayAt(StepBurst, Host.Screen.ScreenToWorld(screenPoint));
        Play(SoundName.步骤完成);
    }

    /// <summary>A stage is done: stars and hearts burst about a world point (the reward screen brings its own fanfare).</summary>
    public void StageDone(Vector3 world)
    {
        PlayAt(StageStars, world);
        PlayAt(StageHearts, world);
    }

    /// <summary>Everything in flight vanishes, so the frame about to be kept as a photo shows none of it.</summary>
    public void Clear()
    {
        foreach (var burst in Bursts) burst?.Stop(clear: true);
        Trail?.Clear();
    }

    /// <summary>Whether anything of the layer would be drawn now.</summary>
    public bool Showing =>
        (Trail?.DotCount ?? 0) > 0 || Bursts.Any(b => b is { AliveCount: > 0 });

    private ParticleBurst?[] Bursts => [StepBurst, StageStars, StageHearts, PressPuff];

    private static void PlayAt(ParticleBurst? burst, Vector3 world)
    {
        if (burst is null) return;
        burst.Node.Position = world;
        burst.Play();
    }

    private static void Play(SoundName name) => AudioManager.Instance?.PlayMusic(name);
}
