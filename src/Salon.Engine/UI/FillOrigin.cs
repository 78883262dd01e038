namespace Salon.Engine.UI;

/// <summary>
/// Fill origins as integers per method. Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top.
/// Radial90 (a corner): 0 bottom-left, 1 top-left, 2 top-right, 3 bottom-right.
/// Radial180 (an edge's middle): 0 bottom, 1 left, 2 top, 3 right.
/// Radial360 (the starting ray from the centre): 0 bottom, 1 right, 2 top, 3 left.
/// </summary>
public static class FillOrigin
{
    public const int Left = 0, Right = 1;
    public const int Bottom = 0, Top = 1;
    public const int BottomLeft = 0, TopLeft = 1, TopRight = 2, BottomRight = 3;
}
