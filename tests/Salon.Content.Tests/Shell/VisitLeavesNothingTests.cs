using System.Runtime.CompilerServices;
using FrameWork;
using Salon.Content.Tests.Makeover;
using Salon.Content.Tests.Pedicure;
using Salon.Engine.Capture;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Rendering;
using Salon.Game.Makeover;
using Salon.Game.Pedicure;
using Salon.Game.UI;

namespace Salon.Content.Tests.Shell;

/// <summary>
/// After a visit, nothing of it stays reachable: no texture it freed (held by a renderer's cache or a kept draw
/// list) and no node or component it destroyed (held by a static, a click handler, the panel table or a table the
/// scene's template shares with its copies). A makeover and a feet spa are each played from their last step to
/// their reward screen and home. The visit is drawn the way
/// the headless program draws it, by a renderer that paints only the frames a picture is wanted of. What the
/// menu keeps on purpose (shared sprites still in use) is alive and not freed, so it is not counted; the art
/// shelf keeps copies of pixels, never the textures themselves.
/// </summary>
[Collection(GameCollection.Name)]
public class VisitLeavesNothingTests
{
    public static TheoryData<string> Visits => new() { "makeover", "feet spa" };

    [Theory]
    [MemberData(nameof(Visits))]
    public void Going_home_leaves_no_freed_texture_and_no_destroyed_object_reachable(string visit)
    {
        var (game, renderer, watched) = visit == "makeover" ? PlayLastStageAndGoHome() : PlayFeetSpaAndGoHome();
        try
        {
            for (int i = 0; i < 3; i++)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
            }
            var held = watched.Where(w => w.Ref.TryGetTarget(out var o) && IsGone(o)).Select(w => w.Name).ToList();
            int dead = watched.Count(w => !w.Ref.TryGetTarget(out _));

            Assert.True(dead > 100, $"only {dead} of {watched.Count} objects of the visit were let go");
            Assert.Contains(watched, w => w.Name.StartsWith("photo"));
            Assert.True(held.Count == 0, $"{held.Count} freed or destroyed objects of the visit are still reachable: " +
                string.Join(", ", held.Distinct().Take(20)));
        }
        finally
        {
            renderer.Dispose();
            GC.KeepAlive(game);
        }
    }

    private sealed record Watched(string Name, WeakReference<object> Ref);

    private static bool IsGone(object o) => o switch
    {
        Texture2D t => t.IsDisposed,
        EngineObject e => e.IsDestroyed,
        _ => false,
    };

    /// <summary>
    /// Plays the last stage of customer 1 from its photo step to the reward screen, with a picture renderer on the
    /// host, then goes home. Returns weak references to what the visit drew and built, and nothing strong.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (object Game, OnDemandRenderer Renderer, List<Watched> Watched) PlayLastStageAndGoHome()
    {
        var m = new MakeoverFixture(0);
        var host = m.Game.Host;
        var renderer = new OnDemandRenderer(host.Screen.Width, host.Screen.Height);
        host.Renderer = renderer;
        var watched = new List<Watched>();
        m.Seconds(1f);
        Watch(watched, host, m.Women);

        var seq = m.Sequencer;
        using (var shot = ScreenCapture.CaptureNow(host)!) seq.PickUpCurRole = Sys.Instance.Texture2DToBase64(shot); // the photo step's own
        m.Record.stageNum = seq.NeedIcons.Length - 1;
        seq.FreshAllNeedDoesList();
        seq.AllNeedDoesMessage.RemoveRange(0, seq.AllNeedDoesMessage.Count - 1); // the photo step alone
        seq.TurnToNextNeedMessage(false);
        host.RunUntil(() => m.Game.Find("RewardPanel") is { ActiveInHierarchy: true }, "the reward screen", maxFrames: 120);
        m.Seconds(0.5f);
        var reward = m.Game.Panel("RewardPanel");
        Watch(watched, host, reward);
        if (reward.GetComponent<RewardPanel>()?.FinishRoleImage?.Sprite?.Texture is { } photo)
            watched.Add(new Watched("photo " + photo.Name, new WeakReference<object>(photo)));

        m.Game.Tap(reward.GetComponent<RewardPanel>()!.NoThanksButton!.Node);
        m.Seconds(3.2f);
        m.Seconds(2.5f);
        Assert.Null(m.Game.Find("Women"));
        Assert.Null(m.Game.Find("RewardPanel"));
        Assert.True(m.Game.Panel("IntroPanel").ActiveInHierarchy);
        return (m.Game, renderer, watched);
    }

    /// <summary>Plays the feet spa from its last step to its reward screen, as above, then goes home.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (object Game, OnDemandRenderer Renderer, List<Watched> Watched) PlayFeetSpaAndGoHome()
    {
        var p = new PedicureFixture();
        var host = p.Game.Host;
        var renderer = new OnDemandRenderer(host.Screen.Width, host.Screen.Height);
        host.Renderer = renderer;
        var watched = new List<Watched>();
        p.Game.Seconds(0.5f);
        foreach (var name in new[] { "Pedicure", "NailClippers", "PedicureUIPanel" }) Watch(watched, host, p.Game.Panel(name));

        p.JumpTo(MessageStr.修脚结束);
        p.Sequencer.TurnToNextNeedMessage(false);
        host.RunUntil(() => p.Game.Find("PedicureRewardPanel") is { ActiveInHierarchy: true }, "the reward screen", maxFrames: 120);
        p.Game.Seconds(0.5f);
        var reward = p.Game.Panel("PedicureRewardPanel");
        Watch(watched, host, reward);
        var panel = reward.GetComponent<PedicureRewardPanel>()!;
        if (panel.ShowFoot?.Sprite?.Texture is { } photo)
            watched.Add(new Watched("photo " + photo.Name, new WeakReference<object>(photo)));

        p.Game.Tap(panel.NoThanksButton!.Node);
        host.RunUntil(() => p.Game.Find("IntroPanel") is { ActiveInHierarchy: true } && p.Game.Find("Pedicure") is null,
            "the menu back and the foot torn down", maxFrames: 600);
        p.Game.Seconds(2.5f);
        Assert.Null(p.Game.Find("PedicureRewardPanel"));
        return (p.Game, renderer, watched);
    }

    /// <summary>Watches the visit's subtree (every node and component), every texture of the frame as drawn now and every loaded one.</summary>
    private static void Watch(List<Watched> into, Engine.GameHost host, Node subtree)
    {
        ScreenCapture.CaptureNow(host)?.Dispose(); // the renderer draws the frame as a photo would
        foreach (var node in subtree.SelfAndDescendants())
        {
            into.Add(new Watched("node " + node.Name, new WeakReference<object>(node)));
            foreach (var c in node.GetComponents<Component>())
                into.Add(new Watched($"{c.GetType().Name} on {node.Name}", new WeakReference<object>(c)));
        }
        foreach (var tex in RenderList.Compile(host).Select(c => c.Texture).Concat(host.Resources.CachedTextures).OfType<Texture2D>().Distinct())
            into.Add(new Watched("texture " + tex.Name, new WeakReference<object>(tex)));
        if (host.World.FindFirst<HalfOpenEye>(includeInactive: true) is { } face)
            into.Add(new Watched("HalfOpenEye", new WeakReference<object>(face)));
    }
}
