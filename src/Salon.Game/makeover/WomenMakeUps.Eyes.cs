using System.Collections;
using Salon.Engine.Routines;

namespace Salon.Game.Makeover;

public partial class WomenMakeUps
{
    /// <summary>Frames of one idle blink cycle: half-open at 90, closed at 100, half-open at 110, open at 120.</summary>
    public const int BlinkCycleFrames = 601;

    /// <summary>
    /// Shows one of the three faces. The men never show an eyelash; the glasses stay as they are through a
    /// blink, and once taken off they stay off.
    /// </summary>
    public void ShowHideEye(EyeStyle style) => EyeStates.Show(Node, style, Customer);

    /// <summary>Switches the idle blink on (from the start of its cycle) or off (where it is).</summary>
    public void CanShakeEye(bool NeedShake)
    {
        if (NeedShake) fps = 0;
        NeedShakeEye = NeedShake;
    }

    /// <summary>Seconds of the happy blink: half-open, a long contented close, half-open, open.</summary>
    public const float HappyHalfSeconds = 0.06f, HappyClosedSeconds = 0.28f;

    /// <summary>
    /// How long after the step's end the happy blink begins: by then the next step has been announced and has
    /// said whether the eyes may blink.
    /// </summary>
    public const float HappyDelaySeconds = 0.3f;

    /// <summary>Frames of the idle cycle before its blink (at 90) in which a happy blink would still be running.</summary>
    private const int HappyBlinkFrames = 28;

    private Routine? _happyBlink;

    /// <summary>
    /// The customer's pleased reaction to a finished step: one slow blink through the three faces. Only while
    /// the idle blink may run (a step that holds the eyes shut or open has it off) and not during an idle
    /// blink; if a step takes the eyes over meanwhile, the blink lets go at once and leaves them to it.
    /// </summary>
    public void HappyBlink()
    {
        if (_happyBlink is { IsRunning: true }) return;
        _happyBlink = StartRoutine(HappyBlinkSteps());
    }

    /// <summary>The blink may run, the eyes are open, and the idle blink is neither under way nor due before this one ends.</summary>
    private bool MayBlinkHappily() =>
        NeedShakeEye && fps is < 90 - HappyBlinkFrames or > 120 && EyeStates.Showing(Node) == EyeStyle.OpenEye;

    private IEnumerator HappyBlinkSteps()
    {
        // the next step is announced on the message center's next pass: let it take the eyes first if it wants them
        yield return new WaitSeconds(HappyDelaySeconds);
        if (!MayBlinkHappily()) yield break;
        (EyeStyle face, float seconds)[] steps =
        {
            (EyeStyle.HalfOpenEye, HappyHalfSeconds), (EyeStyle.CloseEye, HappyClosedSeconds), (EyeStyle.HalfOpenEye, HappyHalfSeconds),
        };
        foreach (var (face, seconds) in steps)
        {
            if (!NeedShakeEye) yield break;
            ShowHideEye(face);
            yield return new WaitSeconds(seconds);
        }
        if (NeedShakeEye) ShowHideEye(EyeStyle.OpenEye);
    }

    private void Blink()
    {
        if (!NeedShakeEye) return;
        switch (fps)
        {
            case 90: ShowHideEye(EyeStyle.HalfOpenEye); break;
            case 100: ShowHideEye(EyeStyle.CloseEye); break;
            case 110: ShowHideEye(EyeStyle.HalfOpenEye); break;
            case 120: ShowHideEye(EyeStyle.OpenEye); break;
        }
        fps = fps >= BlinkCycleFrames - 1 ? 0 : fps + 1;
    }
}
