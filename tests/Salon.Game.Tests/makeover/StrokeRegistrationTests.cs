using System.Numerics;
using Salon.Engine.Core;
using Salon.Game.Makeover;

namespace Salon.Game.Tests.Makeover;

/// <summary>
/// The stamp lands under the tool's working end at every framing of the face root, mirrored slots included.
/// The expected texel is worked out from the framing by hand, not through the code under test.
/// </summary>
public class StrokeRegistrationTests
{
    public static TheoryData<string, int, Vector2, float, Vector2, bool, bool, Vector2> Framings() => new()
    {
        // name, screen width, framing position, framing scale, slot (face-root units), mirrored parent, half turn about Y, tip - slot centre (px)
        { "FacePos, blush", 750, new Vector2(0, -510), 0.474007f, new Vector2(0, 845), false, false, new Vector2(30, -12) },
        { "MousePos, lips", 750, new Vector2(0, -910), 1.4f, new Vector2(-5, 627), false, false, new Vector2(-40, 10) },
        { "NosePos", 750, new Vector2(0, -1828), 2.270531f, new Vector2(0, 805), false, false, new Vector2(12, 20) },
        { "RightEyePos, mirrored parent", 750, new Vector2(230, -1105), 1f, new Vector2(-225, 1100), true, false, new Vector2(25, 8) },
        { "LeftEyePos, half turn about Y", 750, new Vector2(-230, -1105), 1f, new Vector2(225, 1100), false, true, new Vector2(-20, 15) },
        { "FullFacePos on a 1500-wide screen", 1500, new Vector2(0, -702), 0.6806266f, new Vector2(-2, 810), false, false, new Vector2(50, -30) },
    };

    [Theory]
    [MemberData(nameof(Framings))]
    public void The_stamp_lands_under_the_tool_tip(string _, int screenWidth, Vector2 framing, float scale, Vector2 slotAt,
        bool mirroredParent, bool halfTurn, Vector2 tipFromCentre)
    {
        var rig = new PaintRig(screenWidth, screenWidth * 1334 / 750);
        rig.Frame(framing, scale);
        var parent = rig.Chain(slotAt, "GG", "G", "P");
        if (mirroredParent) parent.LocalScale = new Vector3(-1, 1, 1);
        var slot = rig.Slot(parent, PaintRig.Solid(200, 120), PaintRig.Solid(6, 6));
        if (halfTurn) slot.Node.LocalEulerAngles = new Vector3(0, 180, 0);

        float canvasScale = screenWidth / 750f;
        var slotOnScreen = rig.ScreenCentre + canvasScale * (framing + scale * slotAt);
        var tip = slotOnScreen + tipFromCentre;
        rig.Stroke(new[] { tip });

        float mirror = mirroredParent ^ halfTurn ? -1 : 1;
        var expected = new Vector2(100, 60) + new Vector2(mirror * tipFromCentre.X, tipFromCentre.Y) / (scale * canvasScale);
        var painted = PaintRig.PaintedCentre(slot);
        Assert.True(Vector2.Distance(expected, painted) <= 2, $"stamp centred on {painted}, the tip is over {expected}");
    }

    [Fact]
    public void Drag_stamps_follow_the_tip_at_a_scaled_framing()
    {
        var rig = new PaintRig();
        rig.Frame(new Vector2(0, -510), 0.474007f);
        var slot = rig.Slot(rig.Chain(new Vector2(0, 845), "GG", "G", "P"), PaintRig.Solid(300, 120), PaintRig.Solid(4, 4));
        var centre = rig.ScreenCentre + (new Vector2(0, -510) + 0.474007f * new Vector2(0, 845));
        rig.Stroke(new[] { centre + new Vector2(-50, 0), centre + new Vector2(50, 0) });
        // 100 px at 20 px a step: stamps every 20 / 0.474 texels from -50 / 0.474 to +50 / 0.474 around the centre
        var xs = PaintRig.Painted(slot).Select(p => p.X).ToArray();
        Assert.InRange(xs.Min(), 150 - 50 / 0.474007f - 4, 150 - 50 / 0.474007f + 2);
        Assert.InRange(xs.Max(), 150 + 50 / 0.474007f - 2, 150 + 50 / 0.474007f + 4);
        Assert.All(PaintRig.Painted(slot), p => Assert.InRange(p.Y, 57, 62));
    }
}
