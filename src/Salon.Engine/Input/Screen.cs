using System.Numerics;

namespace Salon.Engine.Input;

/// <summary>
/// The logical screen and the fixed orthographic camera. World units: the screen height spans
/// <see cref="WorldHeight"/> units centred on the origin. Screen points: origin lower-left, y up.
/// </summary>
public sealed class Screen
{
    public const float WorldHeight = 10f;

    public Screen(int width = 750, int height = 1334)
    {
        Resize(width, height);
    }

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Screen pixels per world unit (133.4 at 1334 high).</summary>
    public float PixelsPerUnit => Height / WorldHeight;

    public event Action? Resized;

    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"screen {width}x{height}");
        Width = width;
        Height = height;
        Resized?.Invoke();
    }

    public Vector2 WorldToScreen(Vector3 world) =>
        new(world.X * PixelsPerUnit + Width / 2f, world.Y * PixelsPerUnit + Height / 2f);

    public Vector3 ScreenToWorld(Vector2 screen, float z = 0) =>
        new((screen.X - Width / 2f) / PixelsPerUnit, (screen.Y - Height / 2f) / PixelsPerUnit, z);

    /// <summary>Screen point (lower-left origin) to top-left-origin pixel (as in a screenshot).</summary>
    public Vector2 ScreenToTopLeft(Vector2 screen) => new(screen.X, Height - screen.Y);

    public Vector2 TopLeftToScreen(Vector2 topLeft) => new(topLeft.X, Height - topLeft.Y);
}
