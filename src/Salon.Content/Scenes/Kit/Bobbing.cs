/*
 * Drives a node from one sine of accumulated game time, rewriting its local position and Z
 * rotation every update, and its scale only when Pulse is nonzero.
 */
using System.Numerics;
using Salon.Engine.Core;

namespace Salon.Content.Scenes.Kit;

/// <summary>A gentle idle motion for decorations: a bob, a sway, a slow spin or a soft pulse, on game time.</summary>
public sealed class Bobbing : Behaviour
{
    public Vector2 Amplitude;
    public float Period = 1f;
    public float Phase;
    public float SwayDegrees;
    public float SpinDegreesPerSecond;
    public float Pulse;

    private Vector3 _home;
    private bool _homeTaken;
    private double _t;

    public Bobbing Set(float ax, float ay, float period, float phase = 0, float sway = 0, float spin = 0, float pulse = 0)
    {
        Amplitude = new Vector2(ax, ay);
        Period = period;
        Phase = phase;
        SwayDegrees = sway;
        SpinDegreesPerSecond = spin;
        Pulse = pulse;
        return this;
    }

    protected override void OnEnable()
    {
        // Taken on the first enable only, so re-enabling mid-bob cannot make a displaced position
        // the new home.
        if (!_homeTaken) { _home = Node.LocalPosition; _homeTaken = true; }
        _t = 0;
    }

    protected override void Update()
    {
        _t += Host.Time.DeltaTime;
        // Phase counts in cycles: 0.25 begins near a quarter turn, where s is 1. The floor keeps a
        // zero Period from dividing by zero.
        float w = (float)((_t / Math.Max(0.05f, Period) + Phase) * Math.PI * 2);
        float s = MathF.Sin(w);
        // The absolute value makes Y peak twice per period, while X swings both ways.
        Node.LocalPosition = _home + new Vector3(Amplitude.X * s, Amplitude.Y * MathF.Abs(s), 0);
        float z = SwayDegrees * MathF.Sin(w * 0.5f) + (float)(SpinDegreesPerSecond * _t % 360);
        Node.LocalEulerAngles = new Vector3(0, 0, z);
        if (Pulse != 0) { float k = 1 + Pulse * s; Node.LocalScale = new Vector3(k, k, 1); }
    }
}
