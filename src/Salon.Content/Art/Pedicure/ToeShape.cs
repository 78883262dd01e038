using SkiaSharp;

namespace Salon.Content.Art.Pedicure;

/// <summary>
/// One toe of the instep view (toes point down the screen). Measures are local units with +y up and the origin at
/// the toe node, which is also the canvas centre; the nail plate is centred on it.
/// </summary>
internal sealed record ToeShape(
    int Index, string Word, int Width, int Height,
    float FleshWidth, float FleshTip, float NailWidth, float NailTop, float NailBottom, float OvergrownTip, float ClipLine,
    SKPoint PolishOffset)
{
    /// <summary>Toe 1 is the big toe; the clip line is where the clipper cuts (the big toe is not clipped).</summary>
    public static readonly IReadOnlyList<ToeShape> All = new[]
    {
        new ToeShape(1, "One", 130, 250, 112, -100, 80, 48, -62, -62, float.NaN, new SKPoint(5, 10)),
        new ToeShape(2, "Two", 100, 240, 64, -56, 46, 42, -46, -106, -60, new SKPoint(-10, 40)),
        new ToeShape(3, "Three", 90, 186, 58, -52, 42, 34, -40, -86, -59, new SKPoint(-10, 25)),
        new ToeShape(4, "Four", 84, 182, 52, -50, 38, 32, -38, -84, -57, new SKPoint(-16, 30)),
        new ToeShape(5, "Five", 60, 74, 42, -22, 28, 14, -16, -34, -27, new SKPoint(17, -13)),
    };

    /// <summary>The canvas y (down) of a local y (up).</summary>
    public float Y(float local) => Height / 2f - local;

    public float X(float local) => Width / 2f + local;

    /// <summary>The finish picture keeps the toe above the clip line; the clipped tip is the rest.</summary>
    public int FinishHeight => (int)MathF.Round(Height / 2f - ClipLine);

    public int TipHeight => Height - FinishHeight;
}
