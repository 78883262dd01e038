using System.Numerics;
using Salon.Desktop.Autoplay;

namespace Salon.Desktop.Monkey;

/// <summary>
/// A child's random hand: taps, drags, holds and long rubs anywhere on the screen, more often on the controls
/// and on the tool than on empty space, all through the finger. Taps come as fast as a child's do: the
/// game's click guard is there for them.
/// </summary>
public sealed class MonkeyHand
{
    /// <summary>Of a hundred gestures, how many are taps, drags, holds (the rest are rubs).</summary>
    private const int Taps = 45, Drags = 25, Holds = 10;

    /// <summary>Of a hundred gestures, how many start on a control, and on the tool (the rest land anywhere).</summary>
    private const int OnControl = 45, OnTool = 20;

    /// <summary>A press that would land on a home button is kept one time in this many (else the hand picks again).</summary>
    private const int HomeOneIn = 20;

    private readonly PlayContext _c;

    public MonkeyHand(PlayContext c) => _c = c;

    private Random Random => _c.Random;

    public void Gesture()
    {
        var at = PickStart();
        int kind = Random.Next(100);
        if (kind < Taps) Tap(at);
        else if (kind < Taps + Drags) Drag(at);
        else if (kind < Taps + Drags + Holds) Hold(at);
        else Rub(at);
        // now and then the hand rests a moment
        if (Random.Next(4) == 0) _c.Finger.Wait(Random.NextDouble() * 0.6);
    }

    /// <summary>
    /// A start point; one that lands on a home button is kept only now and then, so a visit lasts long
    /// enough to see its steps (the guide goes home when the visit has had its time).
    /// </summary>
    private Vector2 PickStart()
    {
        var at = PickAny();
        for (int tries = 0; tries < 3 && MonkeyTargets.OnHome(_c, at) && Random.Next(HomeOneIn) != 0; tries++) at = PickAny();
        return at;
    }

    private Vector2 PickAny()
    {
        int where = Random.Next(100);
        if (where < OnControl)
        {
            var controls = MonkeyTargets.Controls(_c);
            if (controls.Count > 0) return Jitter(controls[Random.Next(controls.Count)].At, 12);
        }
        else if (where < OnControl + OnTool)
        {
            var tools = MonkeyTargets.Tools(_c);
            if (tools.Count > 0) return Jitter(tools[Random.Next(tools.Count)], 20);
        }
        return Anywhere();
    }

    private void Tap(Vector2 at)
    {
        _c.Finger.Press(at);
        if (Random.Next(3) == 0) _c.Finger.Hold(Random.NextDouble() * 0.15);
        _c.Finger.Release();
    }

    private void Drag(Vector2 from)
    {
        _c.Finger.Press(from);
        var to = Random.Next(3) == 0 ? Anywhere() : Clamp(from + new Vector2(Spread(260), Spread(260)));
        _c.Finger.MoveTo(to, 0.08 + Random.NextDouble() * 0.7);
        _c.Finger.Release();
    }

    /// <summary>A press kept still; some last past the grown-up check's three seconds.</summary>
    private void Hold(Vector2 at)
    {
        _c.Finger.Press(at);
        _c.Finger.Hold(0.3 + Random.NextDouble() * 3.4);
        _c.Finger.Release();
    }

    /// <summary>Back and forth around a point, as a child scrubs with the tool.</summary>
    private void Rub(Vector2 at)
    {
        _c.Finger.Press(at);
        int legs = 4 + Random.Next(24);
        float reach = 20 + (float)Random.NextDouble() * 140;
        for (int i = 0; i < legs && !_c.Finger.Stopped; i++)
            _c.Finger.MoveTo(Clamp(at + new Vector2(Spread(reach), Spread(reach))), 0.05 + Random.NextDouble() * 0.2);
        _c.Finger.Release();
    }

    private Vector2 Anywhere() => new(
        1 + (float)Random.NextDouble() * (_c.Host.Screen.Width - 2), 1 + (float)Random.NextDouble() * (_c.Host.Screen.Height - 2));

    private Vector2 Jitter(Vector2 p, float by) => Clamp(p + new Vector2(Spread(by), Spread(by)));

    private float Spread(float by) => ((float)Random.NextDouble() * 2 - 1) * by;

    private Vector2 Clamp(Vector2 p) => new(
        Math.Clamp(p.X, 1, _c.Host.Screen.Width - 1), Math.Clamp(p.Y, 1, _c.Host.Screen.Height - 1));
}
