/*
 * Pins the placement rules of DressLayout without drawing anything. The tests cover ears freed by
 * parts of a hairstyle's name, the fallbacks for unknown names, and exact positions and mirroring
 * of earrings. The numbers are expected values, so a deliberate change of layout has to change
 * them here too.
 */
using System.Numerics;
using Salon.Content.Art.DressKit;

namespace Salon.Content.Tests.Art.Dress;

public class DressLayoutTests
{
    [Theory]
    [InlineData("game44_left", true, false)]
    [InlineData("game65_right", false, true)]
    [InlineData("hair4_left_right", true, true)]
    [InlineData("game3Normal", false, false)]
    [InlineData("35", false, false)]
    public void EarsFreedByAHairstyleComeFromItsNameParts(string hair, bool left, bool right) =>
        Assert.Equal((left, right), DressLayout.FreeEars(hair));

    [Fact]
    public void UnknownNamesFollowTheFallbackOfEachKind()
    {
        // The fallbacks differ by kind: unknown hair and necklaces are hidden, while clothes and
        // earrings report false and leave the choice to the caller.
        Assert.Equal(DressPlacement.Hidden, DressLayout.Hair("no-such-hair"));
        Assert.Equal(DressPlacement.Hidden, DressLayout.Necklace("99$-1"));
        Assert.False(DressLayout.TryCloth("500$0", out _));
        Assert.False(DressLayout.TryEarring("nothing$0", 3, out var l, out var r));
        // Even when the lookup fails, both out values are usable: origin, scale one, and the same
        // for left and right.
        Assert.Equal((new Vector3(0, 0, 0), Vector3.One), (l.Position, l.Scale));
        Assert.Equal(l, r);
    }

    [Fact]
    public void MaskHairOfCustomerFiveKeepsHerNormalPlacement() =>
        Assert.Equal(DressLayout.Hair("game5Normal"), DressLayout.Hair("game5LeyDown"));

    [Fact]
    public void CustomerSevenWearsCustomerFoursEarringsHigher()
    {
        Assert.True(DressLayout.TryEarring("pearl__86_60$-1", 4, out var l4, out _));
        Assert.True(DressLayout.TryEarring("pearl__86_60$-1", 7, out var l7, out var r7));
        Assert.Equal(new Vector3(488, -88, 0), l4.Position);
        // The same earring moves from (488, -88) for customer 4 to (486, -98) here. The right one
        // stands at -460, so it cannot be derived by negating the left.
        Assert.Equal(new Vector3(486, -98, 0), l7.Position);
        Assert.Equal(new Vector3(-460, -98, 0), r7.Position);
        Assert.Equal(0.6f, l7.Scale.X);
    }

    [Fact]
    public void OnlyOneEarringIsMirroredOnTheRight()
    {
        foreach (var code in DressLayout.EarringCodes)
        {
            DressLayout.TryEarring(code, 4, out _, out var right);
            // A negative x scale is what flips the picture, and just this one code may have it.
            Assert.Equal(code == "red__113_41$-1", right.Scale.X < 0);
        }
    }
}
