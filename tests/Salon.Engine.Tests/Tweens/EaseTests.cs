/*
 * Checks the easing curves through Eases.Evaluate alone, with no host or frames: endpoint rules
 * for each Ease value, then exact points, then sampled extremes for curves that leave the 0 to 1
 * range.
 */
using Salon.Engine.Tweens;

namespace Salon.Engine.Tests.Tweening;

public class EaseTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_and_ends_at_1(Ease ease)
    {
        Assert.Equal(0f, Eases.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Eases.Evaluate(ease, 1f), 5);
        // Samples just inside the ends catch a curve that is right only because 0 and 1 are
        // special-cased and that jumps next to them.
        Assert.Equal(1f, Eases.Evaluate(ease, 0.99999f), 2);
        Assert.Equal(0f, Eases.Evaluate(ease, 0.00001f), 2);
    }

    /// <summary>
    /// OutSine at 1/3 is sin(30°) = 0.5, and OutBounce first touches 1 at 1/2.75; InBounce mirrors
    /// it as 1 - OutBounce(1 - t).
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutSine, 1f / 3, 0.5f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]
    [InlineData(Ease.InBounce, 1f - 1f / 2.75f, 0f)]
    public void Known_values(Ease ease, float t, float expected) => Assert.Equal(expected, Eases.Evaluate(ease, t), 4);

    [Theory]
    [InlineData(Ease.OutBack, 1.05f, 1.2f)]
    [InlineData(Ease.OutElastic, 1.2f, 1.5f)]
    [InlineData(Ease.InOutBack, 1.05f, 1.2f)]
    public void Back_and_elastic_overshoot_past_the_end(Ease ease, float least, float most)
    {
        float max = Enumerable.Range(1, 999).Max(i => Eases.Evaluate(ease, i / 1000f));
        Assert.InRange(max, least, most);
    }

    [Theory]
    [InlineData(Ease.InBack)]
    [InlineData(Ease.InElastic)]
    public void In_back_and_elastic_dip_below_the_start(Ease ease) =>
        Assert.True(Enumerable.Range(1, 999).Min(i => Eases.Evaluate(ease, i / 1000f)) < -0.05f);
}
