/*
 * Checks SkeletonAnimation: clip timing and completion, queued clips, posing of child nodes,
 * tinting and cloning. Tests start clips on numbered tracks with SetAnimation or AddAnimation,
 * advance the host frame by frame, and read the nodes or the times at which completion handlers
 * ran. Most use Rig's two clips, "one" moving the arm and "two" turning it; the others build a
 * skeleton whose keys suit the case.
 */
using System.Numerics;
using Salon.Engine.Animation;
using Salon.Engine.Core;
using Salon.Engine.Graphics;

namespace Salon.Engine.Tests.Animation;

public class SkeletonAnimationTests
{
    private const float Dt = 1 / 60f;

    /// <summary>
    /// No frame is run here, because some tests must set colours or the initial animation before
    /// the first one. "one" takes the arm from x 0 to 10 in 1 s; "two" turns it by 90 degrees in
    /// 0.5 s.
    /// </summary>
    private static (GameHost Host, SkeletonAnimation Skeleton, Node Arm) Rig()
    {
        var host = new GameHost();
        var root = host.World.CreateNode("bottle");
        var arm = host.World.CreateNode("arm", root);
        arm.AddComponent<TestPicture>();
        var data = new SkeletonData("bottle",
            new AnimationClipData("one", 1f).Move("arm", (0, Vector2.Zero), (1, new Vector2(10, 0))),
            new AnimationClipData("two", 0.5f).Rotate("arm", (0, 0f), (0.5f, 90f)));
        var skeleton = root.AddComponent<SkeletonAnimation>();
        skeleton.Data = data;
        return (host, skeleton, arm);
    }

    /// <summary>
    /// The expected frame is duration / time scale * 60, so 1 s at half speed completes on frame
    /// 120, and a time scale of 0 never gets there. A loop completes at the end of each pass. An
    /// unknown clip completes once on the next frame, whatever its loop flag or time scale, so code
    /// waiting for completion is not left hanging.
    /// </summary>
    public static TheoryData<string, bool, float, float, int[]> Timings => new()
    {
        // clip, loop, time scale, seconds run, frames (1-based) on which completion fires
        { "one", false, 1f, 2f, new[] { 60 } },
        { "one", false, 2f, 1f, new[] { 30 } },
        { "one", false, 0.5f, 2.5f, new[] { 120 } },
        { "one", false, 0f, 3f, new int[0] },
        { "two", true, 1f, 1.6f, new[] { 30, 60, 90 } },
        { "missing", false, 1f, 1f, new[] { 1 } },
        { "missing", true, 0f, 1f, new[] { 1 } },
    };

    [Theory]
    [MemberData(nameof(Timings))]
    public void Completion_fires_at_duration_over_time_scale(string clip, bool loop, float timeScale, float seconds, int[] expectedFrames)
    {
        var (host, skeleton, _) = Rig();
        host.RunFrame(Dt);
        skeleton.TimeScale = timeScale;
        var fired = new List<int>();
        int frame = 0;
        var entry = skeleton.SetAnimation(0, clip, loop);
        entry.Complete += _ => fired.Add(frame);
        // Rounding guards against a quotient just under a whole number, which a plain cast would
        // cut by one frame. The counter goes up before the frame runs, so handlers record 1-based
        // frames.
        while (frame < (int)MathF.Round(seconds / Dt)) { frame++; host.RunFrame(Dt); }
        Assert.Equal(expectedFrames, fired);
        // The track keeps reporting the name after a clip has ended, and even for a clip that does
        // not exist.
        Assert.Equal(clip, skeleton.CurrentAnimationName(0));
    }

    [Fact]
    public void Unknown_clip_logs_one_line_however_often_it_is_asked_for()
    {
        var (host, skeleton, _) = Rig();
        host.RunFrame(Dt);
        // Asking once per frame is the case to guard: without the check for repeats the log would
        // gain a line every time.
        for (int i = 0; i < 5; i++) { skeleton.SetAnimation(1, "ping", false); host.RunFrame(Dt); }
        Assert.Single(host.Log.Lines, l => l.Contains("'ping'"));
    }

    [Fact]
    public void Pose_follows_keys_and_holds_when_frozen()
    {
        var (host, skeleton, arm) = Rig();
        host.RunFrame(Dt);
        skeleton.SetAnimation(0, "one", false);
        host.RunFrames(30);
        Assert.Equal(5f, arm.LocalPosition.X, 3);
        // Time scale 0 freezes the clip at 0.5 s, so x stays at 5 until the scale is restored.
        skeleton.TimeScale = 0;
        host.RunFrames(30);
        Assert.Equal(5f, arm.LocalPosition.X, 3);
        skeleton.TimeScale = 1;
        // Only 30 of these frames are left in the clip; the arm then holds its last key at 10.
        host.RunFrames(60);
        Assert.Equal(10f, arm.LocalPosition.X, 3);
    }

    [Fact]
    public void Queued_clip_follows_the_current_and_a_completion_handler_can_start_another()
    {
        var (host, skeleton, arm) = Rig();
        host.RunFrame(Dt);
        var order = new List<string>();
        // The skeleton's own Complete hears every entry used here, while the handler on second
        // hears only that entry.
        skeleton.Complete += e => order.Add($"{e.AnimationName}@{host.FrameCount}");
        long start = host.FrameCount;
        skeleton.SetAnimation(0, "one", false);
        var second = skeleton.AddAnimation(0, "two", false);
        // Starts a clip from inside a completion callback, while the track is being advanced; the
        // new clip must not be lost or overwritten.
        second.Complete += _ => skeleton.SetAnimation(0, "one", false);
        host.RunFrames(60);
        // The queued clip takes over in the very frame in which "one" completes, not one frame
        // later.
        Assert.Equal("two", skeleton.CurrentAnimationName(0));
        host.RunFrames(30);
        Assert.Equal(new[] { $"one@{start + 60}", $"two@{start + 90}" }, order);
        Assert.Equal("one", skeleton.CurrentAnimationName(0));
        // "one" has no rotation keys, so the angle left by "two" stays.
        Assert.Equal(90f, arm.LocalEulerAngles.Z, 3);

        skeleton.ClearTracks();
        host.RunFrames(10);
        Assert.Null(skeleton.CurrentAnimationName(0));
        Assert.Equal(0f, arm.LocalPosition.X, 3); // cleared: the pose stays where "one" restarted it
    }

    [Fact]
    public void Colour_multiplies_own_colours_without_compounding_and_adopts_outside_changes()
    {
        var (host, skeleton, arm) = Rig();
        var picture = arm.GetComponent<TestPicture>()!;
        picture.Color = new Color(1f, 0.5f, 1f);
        skeleton.Color = new Color(0.5f, 1f, 1f, 0.5f);
        host.RunFrames(5);
        // The skeleton's colour multiplies the picture's own: red 1 * 0.5, green 0.5 * 1, alpha 1
        // * 0.5. Five frames are run because multiplying the shown colour again each frame would
        // have shrunk red to 0.5^5.
        Assert.Equal(new Color(0.5f, 0.5f, 1f, 0.5f), picture.Color);

        // A colour written from outside becomes the new base, and the next frame multiplies it,
        // giving alpha 1 * 0.5.
        picture.Color = Color.Green; // e.g. a tween took over
        host.RunFrame(Dt);
        Assert.Equal(new Color(0f, 1f, 0f, 0.5f), picture.Color);

        // Back at white the base must return exactly, which shows that it is stored and not
        // divided out of the shown colour.
        skeleton.Color = Color.White;
        host.RunFrame(Dt);
        Assert.Equal(Color.Green, picture.Color);
    }

    [Fact]
    public void Colour_alpha_sprite_and_active_keys_reach_the_part()
    {
        var host = new GameHost();
        var root = host.World.CreateNode("gunk");
        var spot = host.World.CreateNode("spot", root);
        var picture = spot.AddComponent<TestPicture>();
        var tex = new Texture2D(2, 2);
        Sprite a = Sprite.Create(tex, "a"), b = Sprite.Create(tex, "b");
        var clip = new AnimationClipData("a1", 1f)
            .Tint("spot", (0, Color.Red), (1, Color.Blue))
            .Fade("spot", (0, 1f), (1, 0f))
            .Swap("spot", (0, a), (0.5f, b))
            .Show("spot", (0, true), (0.9f, false));
        var skeleton = root.AddComponent<SkeletonAnimation>();
        skeleton.Data = new SkeletonData("gunk", clip);
        skeleton.Color = new Color(1, 1, 1, 0.5f);
        host.RunFrame(Dt);
        skeleton.SetAnimation(0, "a1", false);
        // No frame has run since SetAnimation, so the clip's first keys are applied inside that
        // call.
        Assert.Same(a, picture.Sprite);
        host.RunFrames(30);
        // Halfway from red to blue is (0.5, 0, 0.5). Alpha is the fade's 0.5 times the skeleton's
        // 0.5. The sprite key at 0.5 s counts as reached, while the hiding key at 0.9 s is still
        // ahead.
        Assert.Equal(new Color(0.5f, 0f, 0.5f, 0.25f), picture.Color, new ColorComparer());
        Assert.Same(b, picture.Sprite);
        Assert.True(spot.ActiveSelf);
        host.RunFrames(30);
        Assert.False(spot.ActiveSelf);
        tex.Dispose();
    }

    /// <summary>
    /// A clip that ends by hiding a part (a swab put away on its last key) leaves it hidden when its completion is
    /// raised, also when the played time falls a hair short of the end through rounding or a varying speed.
    /// </summary>
    [Theory]
    [InlineData(1f, 1 / 60f)]
    [InlineData(0.7f, 1 / 60f)]
    [InlineData(1f, 1 / 30f)]
    [InlineData(1.3f, 0.0123f)]
    public void A_finished_clip_leaves_its_last_keys_applied(float timeScale, float dt)
    {
        var host = new GameHost();
        var root = host.World.CreateNode("mouth");
        var swab = host.World.CreateNode("swab", root);
        swab.AddComponent<TestPicture>();
        var skeleton = root.AddComponent<SkeletonAnimation>();
        skeleton.Data = new SkeletonData("mouth", new AnimationClipData("wipe", 2f)
            .Show("swab", (0f, true), (2f, false)).Move("swab", (0f, Vector2.Zero), (2f, new Vector2(120, 40))));
        host.RunFrame(dt);
        skeleton.TimeScale = timeScale;
        // Stays null if completion never comes, and Assert.False rejects null, so a clip that
        // never completes fails the test.
        bool? shownAtEnd = null;
        Vector3? placeAtEnd = null;
        // The pose is captured inside the handler because that is the moment game code acts on; a
        // pose corrected one frame later would go unnoticed if read after the loop.
        skeleton.SetAnimation(0, "wipe", false).Complete += _ => { shownAtEnd = swab.ActiveSelf; placeAtEnd = swab.LocalPosition; };
        // The cap ends the run if completion is never raised; the slowest case needs under 200
        // frames.
        for (int i = 0; i < 2000 && shownAtEnd is null; i++) host.RunFrame(dt);
        Assert.False(shownAtEnd);
        // Compared without tolerance: the last key's own value must be applied, not an
        // interpolation close to it.
        Assert.Equal(new Vector3(120, 40, 0), placeAtEnd);
    }

    [Fact]
    public void Clone_starts_with_its_own_tracks_and_initial_animation()
    {
        var (host, skeleton, _) = Rig();
        // Set before the first frame, which is when the initial animation is started.
        skeleton.InitialAnimation = "two";
        skeleton.InitialLoop = true;
        host.RunFrames(10);
        Assert.Equal("two", skeleton.CurrentAnimationName());
        skeleton.SetAnimation(0, "one", false);

        var copy = host.Instantiate(skeleton.Node).GetComponent<SkeletonAnimation>()!;
        host.RunFrame(Dt);
        // The original has moved on to "one", yet the copy begins with the initial animation:
        // settings are cloned, running tracks are not.
        Assert.Equal("two", copy.CurrentAnimationName());
        copy.SetAnimation(0, "one", true);
        // Had both shared a track entry, the copy's looping "one" would show here.
        Assert.False(skeleton.GetCurrent(0)!.Loop);
    }

    internal sealed class ColorComparer : IEqualityComparer<Color>
    {
        public bool Equals(Color a, Color b) =>
            MathF.Abs(a.R - b.R) < 1e-3f && MathF.Abs(a.G - b.G) < 1e-3f && MathF.Abs(a.B - b.B) < 1e-3f && MathF.Abs(a.A - b.A) < 1e-3f;
        /// <summary>
        /// Colours within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Color c) => 0;
    }
}
