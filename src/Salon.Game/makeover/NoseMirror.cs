using Salon.Engine.Core;
using Salon.Engine.UI;

namespace Salon.Game.Makeover;

/// <summary>
/// The nose steps (blackheads, liquids, the strip) work on the open face's nose only. The half-open and closed
/// faces carry a copy of that nose and follow it, so a blink never makes the blackheads or the liquid jump.
/// </summary>
public static class NoseMirror
{
    /// <summary>Copies what shows (active flags, places, pictures, colours, canvases) from one nose tree to its twin.</summary>
    public static void Follow(Node? source, Node? target)
    {
        if (source is null || target is null) return;
        if (target.ActiveSelf != source.ActiveSelf) target.SetActive(source.ActiveSelf);
        // only real changes, so the twin's transforms are not recomputed every frame
        if (target.LocalPosition != source.LocalPosition) target.LocalPosition = source.LocalPosition;
        if (target.LocalScale != source.LocalScale) target.LocalScale = source.LocalScale;
        if (target.LocalEulerAngles != source.LocalEulerAngles) target.LocalEulerAngles = source.LocalEulerAngles;
        if (source.GetComponent<UiImage>() is { } from && target.GetComponent<UiImage>() is { } to)
        {
            to.Sprite = from.Sprite;
            to.Color = from.Color;
            to.Enabled = from.Enabled;
            if (to.Rect.Size != from.Rect.Size) to.Rect.Size = from.Rect.Size;
        }
        if (source.GetComponent<Canvas>() is { } fromCanvas && target.GetComponent<Canvas>() is { } toCanvas)
            toCanvas.Enabled = fromCanvas.Enabled;
        int n = Math.Min(source.ChildCount, target.ChildCount);
        for (int i = 0; i < n; i++) Follow(source.GetChild(i), target.GetChild(i));
    }
}
