/*
 * Names the easing curves only, without their maths; besides Linear, each family has In, Out and
 * InOut forms.
 */
namespace Salon.Engine.Tweens;

/// <summary>Easing curves; see <see cref="Eases.Evaluate"/>.</summary>
public enum Ease
{
    /// <summary>
    /// Value 0, so a default Ease is Linear.
    /// </summary>
    Linear,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InSine, OutSine, InOutSine,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}
