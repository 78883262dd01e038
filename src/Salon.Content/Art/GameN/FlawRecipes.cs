/*
 * Paints the overlays for greasy skin, dirt, scars, stubble and other facial flaws, each as a
 * sprite in face-root units, where x = 0 is the middle of the face and y grows upwards. GameFamily
 * looks a sprite name up in Placements and passes the entry it finds to Draw. Draw opens a canvas
 * around that centre, fetches the customer's landmarks and head outline, and hands them to the
 * painter for the flaw's kind. Painters that scatter marks share one random stream seeded from the
 * sprite name, so the order of their random calls is part of the picture.
 */
using SkiaSharp;
using Salon.Content.Art.FaceKit;
using Salon.Content.Art.Kit;
using Salon.Engine.Graphics;

namespace Salon.Content.Art.GameN;

/// <summary>
/// Each value selects one painter in the switch of FlawRecipes.Draw. That switch has no default, so
/// a new value needs its own case there or its sprite comes out blank.
/// </summary>
public enum FlawKind { Oily, Blemish, Lines, Dirt, Spots, NoseHighlight, UnevenBase, Contour, NoseShadow, Chubby, FlatNose, Scar, Beard }

/// <summary>One flaw overlay: its canvas centre in face-root units, the node scale and its native size.</summary>
public readonly record struct FlawPlacement(FlawKind Kind, float X, float Y, float Scale, int Width, int Height);

/// <summary>The customers' flaw overlays, each painted on its face region so that fading it leaves the clean face.</summary>
public static class FlawRecipes
{
    /// <summary>
    /// Most painters work at fixed or landmark-based face positions, so an entry mainly decides
    /// which window of the face its sprite shows; only Spots and Scar read the entry themselves.
    /// For example, game3-斑点 is 790 × 276 at (-7, 910) with scale 1, so it covers x from -402 to
    /// 388 and y from 772 to 1048. Moving an entry without its painter cuts marks off at the canvas
    /// edge.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, FlawPlacement> Placements = new Dictionary<string, FlawPlacement>
    {
        ["game1-油脸"] = new(FlawKind.Oily, -6.5f, 793.4f, 1.786803f, 506, 808),
        ["Game2_瑕疵"] = new(FlawKind.Blemish, -15, 912, 1.966403f, 470, 616),
        ["game3-脸部纹路"] = new(FlawKind.Lines, -7, 820, 1, 830, 1336),
        ["game3-脏脸"] = new(FlawKind.Dirt, -7, 1020, 1, 890, 1076),
        ["game3-斑点"] = new(FlawKind.Spots, -7, 910, 1, 790, 276),
        ["game3-鼻子高光"] = new(FlawKind.NoseHighlight, -7, 910, 1, 140, 380),
        ["game4-脸部纹路"] = new(FlawKind.Lines, -7, 1040, 1, 830, 1056),
        ["game4-脏脸"] = new(FlawKind.Dirt, -7, 1040, 1, 890, 1116),
        ["game4-斑点"] = new(FlawKind.Spots, -7, 1200, 1, 830, 876),
        ["game4-鼻子高光"] = new(FlawKind.NoseHighlight, 3, 930, 1, 132, 340),
        ["game5-底妆"] = new(FlawKind.UnevenBase, -5, 970, 1, 886, 1076),
        ["game5-面部阴影"] = new(FlawKind.Contour, 0, 850, 1, 886, 956),
        ["game5-鼻影"] = new(FlawKind.NoseShadow, -5, 1020, 1, 176, 392),
        ["game6-油脸"] = new(FlawKind.Oily, -5, 970, 1, 886, 1076),
        ["game6-脏脸"] = new(FlawKind.Dirt, -5, 940, 1, 886, 1136),
        ["game6-斑点"] = new(FlawKind.Spots, -10, 1040, 1, 796, 536),
        ["game6-胖脸"] = new(FlawKind.Chubby, -5, 720, 0.98f, 904, 384),
        ["game6-塌鼻子"] = new(FlawKind.FlatNose, -5, 900, 1, 166, 336),
        ["game6-疤痕"] = new(FlawKind.Scar, -245, 990, 1, 96, 66),
        ["game7-瑕疵"] = new(FlawKind.Blemish, -5, 825, 1, 886, 1366),
        ["game7-鼻影"] = new(FlawKind.NoseShadow, -5, 885, 1, 176, 430),
        ["game8-脏脸"] = new(FlawKind.Dirt, -5, 890, 1, 766, 956),
        ["game8-塌鼻子"] = new(FlawKind.FlatNose, -5, 820, 1, 146, 280),
        ["game8-胡子"] = new(FlawKind.Beard, -5, 475, 1, 546, 276),
        ["game9-脏脸"] = new(FlawKind.Dirt, -5, 900, 1, 766, 976),
        ["game9-塌鼻子"] = new(FlawKind.FlatNose, -5, 845, 1, 146, 242),
    };

    public static Sprite Draw(string name, CustomerLook look, FlawPlacement s) =>
        FaceCanvas.Make(name, s.Width, s.Height, new SKPoint(s.X, s.Y), s.Scale, c =>
        {
            // One stream serves the whole sprite. Adding, removing or reordering a random call in
            // a painter shifts every mark drawn after it.
            var rnd = Paint.Seeded(name);
            var f = FaceLayout.Of(look.Number);
            var outline = HeadShape.Outline(look);
            switch (s.Kind)
            {
                case FlawKind.Oily: Oily(c, look, f, outline, rnd); break;
                case FlawKind.Blemish: Blemish(c, look, f, outline, rnd); break;
                case FlawKind.Lines: Lines(c, look, f); break;
                case FlawKind.Dirt: Dirt(c, look, f, outline, rnd); break;
                case FlawKind.Spots: Spots(c, look, s, outline, rnd); break;
                case FlawKind.NoseHighlight: NoseHighlight(c, f); break;
                case FlawKind.UnevenBase: UnevenBase(c, look, f, outline, rnd); break;
                case FlawKind.Contour: Contour(c, look, outline); break;
                case FlawKind.NoseShadow: NoseShadow(c, look, f); break;
                case FlawKind.Chubby: Chubby(c, look); break;
                case FlawKind.FlatNose: FlatNose(c, look, f); break;
                case FlawKind.Scar: Scar(c, s); break;
                // Density 1 asks for the full 520 stubble dots.
                case FlawKind.Beard: Beard(c, look, f, rnd, 1f); break;
            }
        });

    /// <summary>
    /// Taking the absolute value of x folds the face in half, so one landmark serves both eyes.
    /// With an opening at x = 200, the points x = 100 and x = -100 both count as 100 away, inside
    /// the limit of 150. Both the sideways and the vertical test must pass, which makes the zone a
    /// box around each eye.
    /// </summary>
    private static bool NearEye(object? _, SKPoint p, FaceLayout.Landmarks f) =>
        MathF.Abs(MathF.Abs(p.X) - f.Opening.X) < 150 && MathF.Abs(p.Y - f.Opening.Y) < 95;

    private static void Oily(SKCanvas c, CustomerLook look, FaceLayout.Landmarks f, SKPath outline, Random rnd)
    {
        // The clip stays on for all the painting below, so soft edges and random marks that run
        // past the head are cut at its outline.
        c.ClipPath(outline, antialias: true);
        var sheen = new SKColor(0xFF, 0xF6, 0xC8);
        // The T-zone: forehead and nose, then the cheeks.
        Shapes.SoftOval(c, new SKPoint(0, 1360), 260, 110, Paint.Alpha(sheen, 0.45f));
        Shapes.SoftOval(c, new SKPoint(0, 960), 70, 170, Paint.Alpha(sheen, 0.45f));
        Shapes.SoftOval(c, new SKPoint(250, 900), 120, 90, Paint.Alpha(sheen, 0.35f));
        Shapes.SoftOval(c, new SKPoint(-250, 900), 120, 90, Paint.Alpha(sheen, 0.35f));
        Shapes.SoftOval(c, new SKPoint(0, 560), 90, 45, Paint.Alpha(sheen, 0.3f));
        // Bright glints read as shine.
        foreach (var (x, y, r) in new[] { (-60f, 1390f, 26f), (70f, 1350f, 18f), (8f, 930f, 16f), (-10f, 1040f, 12f), (230f, 930f, 20f), (-270f, 920f, 22f), (300f, 870f, 12f), (-220f, 860f, 12f) })
        {
            // Each glint is 1.8 times as wide as it is high, and its strong white sits on top of
            // the pale sheen painted before it.
            Shapes.SoftOval(c, new SKPoint(x, y), r * 1.8f, r, Paint.Alpha(SKColors.White, 0.85f), 0.4f);
        }
        for (int i = 0; i < 30; i++)
        {
            // Covers x from -350 to 350 and y from 750 to 1450. A point near an eye is dropped and
            // not drawn again, so 30 is the upper limit of the glints, not their exact number.
            var p = new SKPoint((float)(rnd.NextDouble() * 700 - 350), (float)(rnd.NextDouble() * 700 + 750));
            if (NearEye(null, p, f)) continue;
            Shapes.SoftOval(c, p, 6, 4, Paint.Alpha(SKColors.White, 0.7f), 0.5f);
        }
    }

    /// <summary>
    /// Builds a pimple from the bottom up: a faint red halo, a solid body over its middle, and a
    /// white highlight up and to the left. Each part scales with r: at r = 10 the halo measures 22,
    /// and the highlight has radius 3 and sits 3.5 left and 3.5 up.
    /// </summary>
    private static void Pimple(SKCanvas c, SKPoint p, float r)
    {
        Shapes.SoftOval(c, p, r * 2.2f, r * 2.2f, Paint.Alpha(new SKColor(0xE8, 0x60, 0x5A), 0.35f));
        Shapes.Oval(c, p, r, r, new SKColor(0xE8, 0x6E, 0x6A));
        using var hl = Paint.Fill(Paint.Alpha(SKColors.White, 0.7f));
        c.DrawCircle(p.X - r * 0.35f, p.Y + r * 0.35f, r * 0.3f, hl);
    }

    private static void Blemish(SKCanvas c, CustomerLook look, FaceLayout.Landmarks f, SKPath outline, Random rnd)
    {
        c.ClipPath(outline, antialias: true);
        // Ten faint red patches go down first so that the pimples lie on top of them. They may
        // overlap each other and the eyes, since no position is rejected here.
        for (int i = 0; i < 10; i++)
        {
            var p = new SKPoint((float)(rnd.NextDouble() * 700 - 350), (float)(rnd.NextDouble() * 800 + 560));
            Shapes.SoftOval(c, p, 60 + rnd.Next(40), 45 + rnd.Next(30), Paint.Alpha(new SKColor(0xE0, 0x78, 0x70), 0.25f));
        }
        int placed = 0;
        // Rejected positions use up a try as well, so the loop ends after 80 even if much of the
        // face is excluded. It normally stops at 22 pimples but may place fewer.
        for (int i = 0; i < 80 && placed < 22; i++)
        {
            var p = new SKPoint((float)(rnd.NextDouble() * 680 - 340), (float)(rnd.NextDouble() * 820 + 570));
            // The && binds before the ||, so a point is refused if it is near an eye, or if it is
            // both within 50 of the lips' height and within 110 of the midline.
            if (NearEye(null, p, f) || MathF.Abs(p.Y - f.LipsCentre.Y) < 50 && MathF.Abs(p.X) < 110) continue;
            // The radius, between 8 and 15, is drawn only for an accepted point. A rejected try
            // therefore takes two random numbers and an accepted one three, so changing the
            // exclusion zones moves the later pimples too.
            Pimple(c, p, 8 + (float)rnd.NextDouble() * 7);
            placed++;
        }
    }

    /// <summary>
    /// Draws the wrinkles with one semi-transparent stroke, darker than the customer's own skin
    /// shade. Nothing here is random: the forehead lines are fixed, and the others follow the eye,
    /// nose and lip landmarks.
    /// </summary>
    private static void Lines(SKCanvas c, CustomerLook look, FaceLayout.Landmarks f)
    {
        var colour = Paint.Alpha(Paint.Darker(look.SkinShade, 0.35f), 0.75f);
        using var p = Paint.Stroke(colour, 6);
        // Forehead.
        for (int i = 0; i < 3; i++)
        {
            var l = new SKPath();
            // The three lines sit at 1330, 1375 and 1420, and each is 20 shorter at both ends than
            // the one below it. The control point pulls the middle to y + 7 while the ends stay at
            // y - 8, so each line arches by 15.
            float y = 1330 + i * 45;
            l.MoveTo(-190 + i * 20, y - 8);
            l.QuadTo(0, y + 22, 190 - i * 20, y - 8);
            c.DrawPath(l, p);
        }
        // Crow's feet at the outer corners, and lines under the eyes.
        foreach (var side in new[] { 1f, -1f })
        {
            // Multiplying x offsets by side mirrors the stroke, so the landmark only has to
            // describe the positive side.
            var oc = new SKPoint(side * (f.OuterCorner.X + 22), f.OuterCorner.Y);
            // The three strokes fan out: they start 16 apart beside the eye corner and end 30
            // apart, 48 further out.
            for (int i = -1; i <= 1; i++)
                c.DrawLine(oc.X, oc.Y + i * 16, oc.X + side * 48, oc.Y + i * 30, p);
            var under = new SKPath();
            under.MoveTo(side * (f.Opening.X - 90), f.Opening.Y - 110);
            under.QuadTo(side * f.Opening.X, f.Opening.Y - 140, side * (f.Opening.X + 90), f.Opening.Y - 105);
            c.DrawPath(under, p);
            // Smile lines from the nose wings to the mouth corners.
            var fold = new SKPath();
            fold.MoveTo(side * 70, f.NoseTip.Y - 10);
            fold.CubicTo(side * 120, f.NoseTip.Y - 80, side * 125, f.LipsCentre.Y + 40, side * 110, f.LipsCentre.Y - 25);
            c.DrawPath(fold, p);
        }
    }

    private static void Dirt(SKCanvas c, CustomerLook look, FaceLayout.Landmarks f, SKPath outline, Random rnd)
    {
        c.ClipPath(outline, antialias: true);
        var mud = new SKColor(0x8A, 0x6A, 0x4A);
        // Height range for the random dirt. A random value of 0.5 lands at 895 for a man and 1010
        // otherwise; the head clip still trims whatever falls outside the outline.
        float bottom = look.IsMan ? 440 : 520, top = look.IsMan ? 1350 : 1500;
        for (int i = 0; i < 16; i++)
        {
            var p = new SKPoint((float)(rnd.NextDouble() * 640 - 320), bottom + (float)rnd.NextDouble() * (top - bottom));
            // The large patches are not tested against the eyes, unlike the specks below. Their
            // opacity varies from 0.30 to 0.45, and overlapping patches build up darker areas.
            Shapes.SoftOval(c, p, 50 + rnd.Next(60), 35 + rnd.Next(40), Paint.Alpha(mud, 0.3f + (float)rnd.NextDouble() * 0.15f));
        }
        using var speck = Paint.Fill(Paint.Alpha(Paint.Darker(mud, 0.2f), 0.6f));
        for (int i = 0; i < 120; i++)
        {
            var p = new SKPoint((float)(rnd.NextDouble() * 700 - 350), bottom + (float)rnd.NextDouble() * (top - bottom));
            // The test comes before the radius is drawn, so a skipped speck takes one random
            // number fewer, and the eye landmarks influence where later specks fall.
            if (NearEye(null, p, f)) continue;
            c.DrawCircle(p, 2 + (float)rnd.NextDouble() * 4, speck);
        }
        // A smudge across one cheek, as if wiped with a dusty hand.
        var smear = new SKPath();
        smear.MoveTo(-330, f.NoseTip.Y + 60);
        smear.QuadTo(-220, f.NoseTip.Y + 20, -120, f.NoseTip.Y + 70);
        using var sp = Paint.Stroke(Paint.Alpha(mud, 0.45f), 34);
        // The blur softens the edges of the 34-wide stroke; without it the smudge would look like
        // a painted band.
        sp.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10);
        c.DrawPath(smear, sp);
    }

    private static void Spots(SKCanvas c, CustomerLook look, FlawPlacement s, SKPath outline, Random rnd)
    {
        c.ClipPath(outline, antialias: true);
        var brown = Paint.Darker(look.SkinShade, 0.4f);
        // Largest distance a spot may lie from the canvas centre, leaving a margin of 30 at the
        // sides and 25 at top and bottom so that spots are not sliced by the edge. Width and
        // height are used without the scale, which holds while Spots entries keep scale 1, as they
        // do now.
        float hw = s.Width / 2f - 30, hh = s.Height / 2f - 25;
        var centres = new List<SKPoint> { new(250, 900), new(-250, 900), new(0, 930) };
        // Only tall canvases get the two forehead clusters: the 876 and 536 high ones do, the 276
        // high one does not.
        if (s.Height > 500) centres.AddRange(new SKPoint[] { new(-120, 1350), new(140, 1320) });
        foreach (var ctr in centres)
            for (int i = 0; i < 16; i++)
            {
                var p = new SKPoint(ctr.X + (float)(rnd.NextDouble() * 180 - 90), ctr.Y + (float)(rnd.NextDouble() * 110 - 55));
                // Spots beyond the margin are dropped, not moved. On the game6 canvas, centred at
                // y = 1040 with a limit of 243, nothing above 1283 is kept, so the cluster at
                // 1350, which starts at 1295, is lost whole, and the one at 1320 keeps only its
                // lowest spots.
                if (MathF.Abs(p.X - s.X) > hw || MathF.Abs(p.Y - s.Y) > hh) continue;
                float r = 4 + (float)rnd.NextDouble() * 6;
                Shapes.Oval(c, p, r, r * 0.85f, Paint.Alpha(brown, 0.7f));
            }
    }

    private static void NoseHighlight(SKCanvas c, FaceLayout.Landmarks f)
    {
        // The long, faint streak follows the bridge of the nose; the small, stronger spot comes
        // second so that it brightens the tip over the streak.
        Shapes.SoftOval(c, new SKPoint(0, 980), 30, 125, Paint.Alpha(SKColors.White, 0.55f), 0.3f);
        Shapes.SoftOval(c, new SKPoint(0, 860), 22, 18, Paint.Alpha(SKColors.White, 0.9f), 0.4f);
    }

    private static void UnevenBase(SKCanvas c, CustomerLook look, FaceLayout.Landmarks f, SKPath outline, Random rnd)
    {
        c.ClipPath(outline, antialias: true);
        var light = Paint.Lighter(look.Skin, 0.55f);
        // The dark tone mixes a fixed brown into the customer's own shade, so the patches stay
        // related to the skin around them.
        var dark = Paint.Mix(look.SkinShade, new SKColor(0xC8, 0x90, 0x70), 0.4f);
        for (int i = 0; i < 22; i++)
        {
            var p = new SKPoint((float)(rnd.NextDouble() * 760 - 380), (float)(rnd.NextDouble() * 900 + 560));
            // Even and odd turns alternate between light and dark, giving eleven patches of each.
            // They overlap in drawing order, which creates the blotchy look.
            Shapes.SoftOval(c, p, 50 + rnd.Next(70), 40 + rnd.Next(50), Paint.Alpha(i % 2 == 0 ? light : dark, 0.55f), 0.55f);
        }
        // Powder flakes where the base caked.
        using var flake = Paint.Fill(Paint.Alpha(Paint.Lighter(look.Skin, 0.7f), 0.8f));
        for (int i = 0; i < 60; i++)
        {
            // Flakes are small ovals, 12 wide and 6 high. Those near an eye are skipped, so 60 is
            // an upper limit.
            var p = new SKPoint((float)(rnd.NextDouble() * 700 - 350), (float)(rnd.NextDouble() * 850 + 580));
            if (NearEye(null, p, f)) continue;
            c.DrawOval(new SKRect(p.X - 6, p.Y - 3, p.X + 6, p.Y + 3), flake);
        }
    }

    private static void Contour(SKCanvas c, CustomerLook look, SKPath outline)
    {
        c.ClipPath(outline, antialias: true);
        var bronze = Paint.Alpha(new SKColor(0xB0, 0x78, 0x58), 0.55f);
        foreach (var side in new[] { 1f, -1f })
        {
            // The position is fixed, not taken from landmarks, so the head clip is what fits this
            // side shading to each customer's face.
            Shapes.SoftOval(c, new SKPoint(side * 420, 1000), 110, 320, bronze);
            Shapes.SoftOval(c, new SKPoint(side * 300, 640), 120, 90, bronze);
        }
        Shapes.SoftOval(c, new SKPoint(0, 1560), 330, 90, Paint.Alpha(new SKColor(0xB0, 0x78, 0x58), 0.35f));
    }

    private static void NoseShadow(SKCanvas c, CustomerLook look, FaceLayout.Landmarks f)
    {
        var shade = Paint.Alpha(new SKColor(0xA8, 0x72, 0x5A), 0.6f);
        // The strips always sit at y = 975, so the placement decides where they appear in the
        // sprite: 45 below the centre of game5's canvas (1020) and 90 above that of game7's (885).
        foreach (var side in new[] { 1f, -1f }) Shapes.SoftOval(c, new SKPoint(side * 50, 975), 24, 125, shade, 0.3f);
    }

    private static void Chubby(SKCanvas c, CustomerLook look)
    {
        // Fuller cheeks and jaw: a band of skin between the face outline and a wider one, covering the slim jaw line,
        // so fading it leaves the slimmer face beneath.
        using var slim = HeadShape.Outline(look);
        using var full = new SKPath();
        // Widens by 12% around the midline and stretches by 3% around y = 1000, so a jaw point at
        // (400, 600) moves out to (448, 588).
        var m = SKMatrix.CreateScale(1.12f, 1.03f, 0, 1000);
        slim.Transform(m, full);
        using var inner = new SKPath();
        // The hole is slightly smaller than the slim outline: (400, 600) becomes (390, 604). The
        // band thus overlaps the real jaw line and hides it, instead of starting exactly on it.
        slim.Transform(SKMatrix.CreateScale(0.975f, 0.99f, 0, 1000), inner);
        using var band = full.Op(inner, SKPathOp.Difference);
        // The layer limits the fade below to the band and its outline. The blush, cheek creases
        // and chin are drawn after Restore and keep their own opacity.
        c.SaveLayer();
        using (var p = Paint.Radial(new SKPoint(0, 900), 520, look.Skin, look.SkinShade)) c.DrawPath(band, p);
        using (var p = Paint.Stroke(Paint.Darker(look.SkinShade, 0.2f), 7)) c.DrawPath(full, p);
        // Fade the band out towards the temples so only the cheeks and jaw look fuller.
        using (var fade = Paint.Linear(new SKPoint(0, 850), new SKPoint(0, 760), SKColors.Transparent, SKColors.Black))
        {
            // DstIn multiplies what is already in the layer by the gradient's alpha and ignores
            // its colour. The band is gone at y = 850, half as strong at 805 and whole at 760.
            fade.BlendMode = SKBlendMode.DstIn;
            // Only pixels under this rectangle are faded, so it must stay larger than the sprite's
            // window, which reaches from about y = 530 to 910.
            c.DrawRect(new SKRect(-600, 400, 600, 1400), fade);
        }
        c.Restore();
        foreach (var side in new[] { 1f, -1f })
        {
            Shapes.SoftOval(c, new SKPoint(side * 330, 700), 70, 55, Paint.Alpha(new SKColor(0xFF, 0x8C, 0x9A), 0.3f));
            var puff = new SKPath();
            puff.MoveTo(side * 250, 760);
            puff.QuadTo(side * 300, 690, side * 270, 620);
            using var p = Paint.Stroke(Paint.Alpha(Paint.Darker(look.SkinShade, 0.2f), 0.5f), 5);
            c.DrawPath(puff, p);
        }
        // A soft double chin.
        var chin = new SKPath();
        chin.MoveTo(-130, 560);
        chin.QuadTo(0, 505, 130, 560);
        using (var p = Paint.Stroke(Paint.Alpha(Paint.Darker(look.SkinShade, 0.25f), 0.6f), 6)) c.DrawPath(chin, p);
    }

    /// <summary>
    /// Places everything relative to the nose tip. The order matters: the soft skin patch hides the
    /// slim nose first, then come the shaded tip, the wing outlines and finally the nostrils, which
    /// would vanish under the earlier layers.
    /// </summary>
    private static void FlatNose(SKCanvas c, CustomerLook look, FaceLayout.Landmarks f)
    {
        var tip = f.NoseTip;
        // A broad, low nose over the slim one: skin base, wide wings and flat nostrils.
        Shapes.SoftOval(c, Paint.Add(tip, 0, 20), 62, 80, Paint.Alpha(look.Skin, 0.95f), 0.6f);
        using (var p = Paint.Radial(Paint.Add(tip, -10, 5), 60, Paint.Lighter(look.Skin, 0.1f), look.SkinShade))
            c.DrawOval(new SKRect(tip.X - 58, tip.Y - 40, tip.X + 58, tip.Y + 22), p);
        using (var p = Paint.Stroke(Paint.Darker(look.SkinShade, 0.3f), 6))
        {
            var wing = new SKPath();
            wing.MoveTo(tip.X - 58, tip.Y - 5);
            wing.QuadTo(tip.X - 64, tip.Y - 40, tip.X - 30, tip.Y - 38);
            // The second MoveTo starts a separate piece of the same path, so one stroke draws both
            // wings with no line joining them.
            wing.MoveTo(tip.X + 58, tip.Y - 5);
            wing.QuadTo(tip.X + 64, tip.Y - 40, tip.X + 30, tip.Y - 38);
            c.DrawPath(wing, p);
        }
        Shapes.SoftOval(c, Paint.Add(tip, -26, -30), 16, 7, Paint.Alpha(Paint.Darker(look.SkinShade, 0.45f), 0.9f), 0.5f);
        Shapes.SoftOval(c, Paint.Add(tip, 26, -30), 16, 7, Paint.Alpha(Paint.Darker(look.SkinShade, 0.45f), 0.9f), 0.5f);
    }

    /// <summary>
    /// Works entirely from the placement centre, so changing the entry moves the scar and its
    /// canvas together.
    /// </summary>
    private static void Scar(SKCanvas c, FlawPlacement s)
    {
        var ctr = new SKPoint(s.X, s.Y);
        var pink = new SKColor(0xD8, 0x7A, 0x80);
        using (var p = Paint.Stroke(Paint.Alpha(pink, 0.9f), 7)) c.DrawLine(ctr.X - 34, ctr.Y - 10, ctr.X + 34, ctr.Y + 10, p);
        using (var p = Paint.Stroke(Paint.Alpha(pink, 0.75f), 4))
            for (int i = -2; i <= 2; i++)
            {
                // The cross strokes climb along the cut: it rises 10 over 34, so a step of 13
                // sideways needs about 3.8 up. The five marks run from -26 to 26, inside the cut's
                // ends at -34 and 34.
                float x = ctr.X + i * 13, y = ctr.Y + i * 3.8f;
                c.DrawLine(x - 4, y + 11, x + 4, y - 11, p);
            }
    }

    /// <summary>Stubble over the upper lip, chin and jaw of a man.</summary>
    public static void Beard(SKCanvas c, CustomerLook look, FaceLayout.Landmarks f, Random rnd, float density)
    {
        var lips = f.LipsCentre;
        var zone = new SKPath();
        // The zone is a crescent: its lower edge runs from ear side to ear side through (0, 385),
        // and its upper edge comes back 70 above the lips so that the upper lip is included.
        zone.MoveTo(-260, 640);
        zone.CubicTo(-250, 470, -120, 390, 0, 385);
        zone.CubicTo(120, 390, 250, 470, 260, 640);
        zone.CubicTo(200, 560, 120, lips.Y + 70, 0, lips.Y + 70);
        zone.CubicTo(-120, lips.Y + 70, -200, 560, -260, 640);
        zone.Close();
        // Save and Restore bracket the two clips because this method is public and may be given a
        // canvas on which the caller goes on drawing.
        c.Save();
        // Successive clips intersect, so stubble appears only where the crescent and the head
        // overlap.
        c.ClipPath(HeadShape.Outline(look), antialias: true);
        c.ClipPath(zone, antialias: true);
        using (var p = Paint.Fill(Paint.Alpha(look.Hair, 0.28f)))
        {
            // The blur softens the tint inside the zone, while the clip stops it from spreading
            // over the clean skin outside.
            p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12);
            c.DrawPath(zone, p);
        }
        using var dot = Paint.Fill(Paint.Alpha(look.Hair, 0.8f));
        // The product is cut down to a whole number: 0.5 gives 260 tries. Zero or less gives no
        // dots and leaves just the soft tint.
        int count = (int)(520 * density);
        for (int i = 0; i < count; i++)
        {
            // Points fill the box from -260 to 260 and from 385 to 665. The clip hides those
            // outside the crescent, so fewer dots show than are tried.
            var pt = new SKPoint((float)(rnd.NextDouble() * 520 - 260), (float)(rnd.NextDouble() * 280 + 385));
            // Keeps dots out of a box 140 wide and 56 high around the lips; the tint beneath is
            // not left out there.
            if (MathF.Abs(pt.X - lips.X) < 70 && MathF.Abs(pt.Y - lips.Y) < 28) continue;
            c.DrawCircle(pt, 2.2f + (float)rnd.NextDouble() * 1.5f, dot);
        }
        c.Restore();
    }
}
