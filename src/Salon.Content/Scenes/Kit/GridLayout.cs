using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.UI;

namespace Salon.Content.Scenes.Kit;

/// <summary>Places the active children in rows from the top, a fixed cell size apart, and sizes itself to fit.</summary>
public sealed class GridLayout : Behaviour
{
    public int Columns = 2;
    public Vector2 Cell = new(100, 100);
    public float Top;

    public GridLayout Set(int columns, Vector2 cell, float top)
    {
        Columns = Math.Max(1, columns);
        Cell = cell;
        Top = top;
        return this;
    }

    protected override void LateUpdate()
    {
        int i = 0;
        foreach (var child in Node.Children)
        {
            if (!child.ActiveSelf) continue;
            int col = i % Columns, row = i / Columns;
            float x = (col - (Columns - 1) / 2f) * Cell.X;
            float y = Top - Cell.Y / 2 - row * Cell.Y;
            child.LocalPosition = new Vector3(x, y, child.LocalPosition.Z);
            i++;
        }
        int rows = (i + Columns - 1) / Columns;
        if (GetComponent<UiRect>() is { } rect) rect.Size = rect.Size with { Y = Math.Max(rect.Size.Y, rows * Cell.Y) };
        RowsHeight = rows * Cell.Y;
    }

    /// <summary>Height taken by the rows laid out last frame.</summary>
    public float RowsHeight { get; private set; }
}
