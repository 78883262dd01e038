/*
 * Maps the scene picture paths to the painters that draw them, with a canvas size for each.
 * Register runs through the list once, and the private Add turns each entry into a recipe that
 * calls FaceCanvas.Local only when the ArtProvider asks for the picture. The painters centre their
 * shapes on the origin, so an entry of w by h gives them w / 2 to either side and h / 2 up and
 * down. Size and shape therefore have to be changed together.
 */
using SkiaSharp;
using Salon.Content.Art.FaceKit;
using Salon.Engine.Graphics;

namespace Salon.Content.Art.Templates;

/// <summary>
/// Pictures the play-scene templates show but no code loads by name: pimples, pupils, nose layers, hands,
/// carried tools, prop scenes and the clipper. Drawn in texel offsets from the canvas centre, +y up.
/// </summary>
public sealed class SceneArtFamily : IArtFamily
{
    public const string Blank = "Scene/Blank";
    public const string Women = "Scene/Women/";
    public const string Tools = "Scene/Tools/";
    public const string Props = "Scene/Props/";

    public void Register(ArtProvider art)
    {
        // Registered directly because it needs no painter, and its sprite name differs from its
        // path.
        art.Add(Blank, () => FaceCanvas.Blank("Blank", 8, 8));
        Add(art, Women, "Pimple", 64, 64, FacePieces.Pimple);
        Add(art, Women, "PimpleMarker", 72, 72, FacePieces.Marker);
        Add(art, Women, "Pus", 40, 40, FacePieces.Pus);
        Add(art, Women, "Scar", 48, 48, FacePieces.Scar);
        // The canvas takes its size from the iris painter, so the two cannot drift apart. The
        // lambda fixes the colour, since Add accepts only a painter that takes just the canvas.
        Add(art, Women, "Pupil", IrisPainter.Size, IrisPainter.Size, c => IrisPainter.Iris(c, new SKColor(0x7A, 0x4E, 0x33)));
        Add(art, Women, "Blackhead", 140, 110, FacePieces.Blackheads);
        Add(art, Women, "StripMarker", 120, 70, FacePieces.StripMarker);
        // Moisture and water film are one drawing in two tints, so a change to Sheen alters both,
        // and their sizes should stay equal.
        Add(art, Women, "Moisture", 220, 300, c => FacePieces.Sheen(c, new SKColor(0xFF, 0xE6, 0xEA)));
        Add(art, Women, "WaterFilm", 220, 300, c => FacePieces.Sheen(c, new SKColor(0xC8, 0xEC, 0xFF)));
        Add(art, Women, "FoundationPatch", 300, 240, FacePieces.FoundationPatch);
        Add(art, Women, "FoundationDrop", 60, 80, FacePieces.FoundationDrop);
        Add(art, Women, "Hand", 220, 300, HandPainter.Hand);
        Add(art, Women, "Sticker", 150, 40, FacePieces.Sticker);
        Add(art, Women, "TapHint", 120, 120, FacePieces.TapHint);
        Add(art, Women, "CreamDab", 90, 50, FacePieces.CreamDab);
        Add(art, Women, "Shimmer", 320, 120, FacePieces.Shimmer);

        Add(art, Tools, "ProgressRing", 120, 120, ToolPieces.ProgressRing);
        Add(art, Tools, "FoundationBottle", 120, 260, ToolPieces.FoundationBottle);
        Add(art, Tools, "DropperBulb", 70, 90, ToolPieces.DropperBulb);
        Add(art, Tools, "SprayBottle", 260, 640, ToolPieces.SprayBottle);
        Add(art, Tools, "SprayCap", 200, 140, ToolPieces.SprayCap);
        Add(art, Tools, "Mist", 240, 240, ToolPieces.Mist);
        Add(art, Tools, "Dropper", 160, 900, ToolPieces.Dropper);
        Add(art, Tools, "NoseStrip", 130, 90, ToolPieces.NoseStrip);
        Add(art, Tools, "ConcealerStick", 80, 360, ToolPieces.ConcealerStick);
        Add(art, Tools, "ConcealerCap", 84, 140, ToolPieces.ConcealerCap);
        Add(art, Tools, "LipBalm", 90, 300, ToolPieces.LipBalm);
        Add(art, Tools, "ShavingCan", 140, 320, ToolPieces.ShavingCan);
        Add(art, Tools, "FoamPuff", 120, 90, ToolPieces.FoamPuff);
        // Both clipper halves come from one painter, told apart by the flag, and share a canvas
        // size.
        Add(art, Tools, "ClipperUpper", 120, 260, c => ToolPieces.ClipperLever(c, upper: true));
        Add(art, Tools, "ClipperLower", 120, 260, c => ToolPieces.ClipperLever(c, upper: false));
        Add(art, Tools, "ClipMark", 110, 24, ToolPieces.ClipMark);
        Add(art, Tools, "Cuticle", 80, 40, ToolPieces.Cuticle);

        // A container and its loose parts are separate entries with their own canvases: the bowl
        // is 300 wide, while its mud needs only 240 for an oval 220 across.
        Add(art, Props, "MaskBowl", 300, 200, PropPieces.Bowl);
        Add(art, Props, "BowlMud", 240, 80, PropPieces.Mud);
        Add(art, Props, "Spoon", 90, 300, PropPieces.Spoon);
        Add(art, Props, "PowderBox", 300, 150, PropPieces.PowderBox);
        Add(art, Props, "PowderLid", 300, 110, PropPieces.PowderLid);
        Add(art, Props, "LensCase", 320, 140, PropPieces.LensCase);
        Add(art, Props, "LensLid", 130, 130, PropPieces.LensLid);
        Add(art, Props, "CreamJar", 220, 200, PropPieces.CreamJar);
    }

    /// <summary>
    /// The path is the folder followed by the name, such as "Scene/Props/Spoon", while the name
    /// alone is passed to the canvas. The folder constants must keep their closing slash because
    /// nothing is inserted between the two.
    /// </summary>
    private static void Add(ArtProvider art, string folder, string name, int w, int h, Action<SKCanvas> draw) =>
        art.Add(folder + name, () => FaceCanvas.Local(name, w, h, draw));
}
