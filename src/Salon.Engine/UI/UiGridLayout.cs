using System.Numerics;
using Salon.Engine.Core;

namespace Salon.Engine.UI;

/// <summary>
/// Lays out the active children in rows of <see cref="Columns"/> cells, from the top-left of the rect:
/// one column makes a list, many columns a row. With <see cref="FitContent"/> the rect grows to hold every
/// cell, which is what a scrolling list needs. Runs every late update, so shown and hidden cells reflow.
/// </summary>
public sealed class UiGridLayout : Behaviour
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public UiInsets Padding { get; set; }

    /// <summary>Cells per row (at least 1).</summary>
    public int Columns { get; set; } = 1;

    /// <summary>Resize the rect to the cells: height always, width too when there is a single row.</summary>
    public bool FitContent { get; set; }

    protected internal override void LateUpdate() => Apply();

    /// <summary>Places the children now (also done every late update).</summary>
    public void Apply()
    {
        var rect = Node.GetOrAddComponent<UiRect>();
        int columns = Math.Max(1, Columns);
        var cells = Node.Children.Where(c => c.ActiveSelf && !c.IsQueuedForDestruction).ToList();
        int rows = (cells.Count + columns - 1) / columns;
        if (FitContent && !rect.StretchToParent)
        {
            int usedColumns = Math.Min(columns, Math.Max(1, cells.Count));
            float h = Padding.Top + Padding.Bottom + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
            float w = rows <= 1 ? Padding.Left + Padding.Right + usedColumns * CellSize.X + (usedColumns - 1) * Spacing.X : rect.Size.X;
            var size = new Vector2(w, h);
            if (rect.Size != size) rect.Size = size;
        }
        var r = rect.Rect;
        for (int i = 0; i < cells.Count; i++)
        {
            int col = i % columns, row = i / columns;
            var cell = cells[i];
            var cellRect = cell.GetOrAddComponent<UiRect>();
            if (cellRect.Size != CellSize) cellRect.Size = CellSize;
            float left = r.Min.X + Padding.Left + col * (CellSize.X + Spacing.X);
            float top = r.Max.Y - Padding.Top - row * (CellSize.Y + Spacing.Y);
            var pivotPos = new Vector2(left + cellRect.Pivot.X * CellSize.X, top - (1 - cellRect.Pivot.Y) * CellSize.Y);
            var pos = new Vector3(pivotPos, cell.LocalPosition.Z);
            if (cell.LocalPosition != pos) cell.LocalPosition = pos;
        }
    }
}
