using System.Globalization;
using Salon.Desktop.Autoplay;
using Salon.Engine;
using Salon.Engine.Diagnostics;
using Salon.Engine.Input;
using Salon.Game.Services;

namespace Salon.Desktop.Monkey;

/// <summary>
/// The monkey: from the menu, a seeded random hand (with a guide that keeps it moving through the game) plays
/// a number of pointer events through the finger alone. It logs every scene it reaches; at the end it lets
/// the game settle, checks that the game is sane and that the saved record reads, and writes one summary
/// line. Exit 0 when no error was logged, nothing threw and every check held; otherwise 1.
/// </summary>
public sealed class MonkeyRun
{
    /// <summary>Game seconds the game gets, hands off, before the final checks.</summary>
    public const double SettleSeconds = 3;

    private readonly long _budget;
    private readonly int _seed;
    private readonly string? _storePath;
    private readonly PointerEventCount _count = new();

    /// <param name="runFrame">Runs one frame; false when the program is closing.</param>
    public MonkeyRun(GameHost host, float frameSeconds, Func<bool> runFrame, long events, int seed, Log log, string? storePath)
    {
        _budget = events;
        _seed = seed;
        _storePath = storePath;
        PointerDriver? finger = null;
        finger = new PointerDriver(host, frameSeconds, () =>
        {
            _count.Sample(finger!.Held, finger.Position);
            return runFrame();
        });
        Finger = finger;
        Context = new PlayContext(host, finger, log, seed, null, null);
    }

    public PointerDriver Finger { get; }
    public PlayContext Context { get; }

    public long Events => _count.Events;

    private readonly List<string> _onTheWay = new();
    private readonly HashSet<string> _seenFaults = new(StringComparer.Ordinal);

    /// <summary>
    /// At every scene change: no panel twice and no single-instance behaviour twice, which must hold at any
    /// moment (each fault is kept once, with the scene it first showed in).
    /// </summary>
    private void CheckOnTheWay(string scene)
    {
        foreach (var fault in GameSanity.Panels(Context.Host).Where(f => f.StartsWith("panel ", StringComparison.Ordinal))
                     .Concat(GameSanity.Singletons(Context.Host)))
            if (_seenFaults.Add(fault))
            {
                _onTheWay.Add($"{fault} (first in {scene} at {Context.At()})");
                Context.Log.Warning($"monkey: {fault} in {scene} at {Context.At()}");
            }
    }

    public int Run()
    {
        var c = Context;
        var browser = new HeldBackBrowser(c.Log);
        c.Host.SetService<IBrowserLauncher>(browser);
        int errors = 0, exceptions = 0;
        void Count(LogLevel level, string text)
        {
            if (level != LogLevel.Error) return;
            errors++;
            if (text.Contains("Exception", StringComparison.Ordinal)) exceptions++;
        }
        c.Log.Written += Count;
        var scene = new SceneWatch(c, () => _count.Events);
        var hand = new MonkeyHand(c);
        var guide = new MonkeyGuide(c);
        int gestures = 0;
        string? thrown = null;
        c.Log.Info($"monkey: {_budget} pointer events, seed {_seed}");
        try
        {
            MenuPlayer.WaitForMenu(c);
            int turn = 0;
            while (_count.Events < _budget && !Finger.Stopped)
            {
                if (scene.Observe()) CheckOnTheWay(scene.Current);
                guide.Follow(scene);
                // once the guide wants turns it takes two actions in three, the hand the third
                if (guide.WantsTurn(scene) && ++turn % 3 != 0) guide.Turn(scene);
                else { hand.Gesture(); gestures++; }
                if (Finger.Held) Finger.Release();
            }
            Finger.Wait(SettleSeconds);
            scene.Observe();
        }
        catch (AutoplayStop stop)
        {
            thrown = stop.Message;
        }
        catch (Exception e)
        {
            exceptions++;
            thrown = e.ToString();
            c.Log.Error($"monkey: the game threw: {e}");
        }
        finally
        {
            c.Log.Written -= Count;
        }

        c.Host.Store.Save();
        var faults = thrown is null ? GameSanity.Check(c.Host, _storePath) : new List<string> { thrown };
        faults.InsertRange(0, _onTheWay);
        foreach (var f in faults) c.Log.Warning("monkey: " + f);
        string kinds = string.Join(", ", scene.Kinds.OrderBy(k => k.Key.Text(), StringComparer.Ordinal).Select(k => $"{k.Key.Text()} {k.Value}"));
        bool ok = errors == 0 && exceptions == 0 && faults.Count == 0;
        c.Log.Info(
            $"monkey: seed {_seed}: {_count.Events} events ({gestures} gestures, {guide.Turns} guided turns, {guide.HomePresses} home presses) " +
            $"in {Finger.FramesRun} frames, {c.Now.ToString("0", CultureInfo.InvariantCulture)} s of game time; {scene.Changes} scene changes, {scene.DistinctScenes} scenes ({kinds}); " +
            $"{browser.HeldBack} links held back; {errors} error lines, {exceptions} exceptions, " +
            (faults.Count == 0 ? "the game is sane" : $"{faults.Count} faults") + $"; ends in {scene.Current}");
        return ok ? ExitCode.Ok : ExitCode.Failure;
    }
}
