using Salon.Engine.Animation;
using Salon.Engine.Core;
using Salon.Engine.UI;

namespace Salon.Game.Makeover;

/// <summary>
/// The nose steps (blackheads, liquids, the strip) and the pimple pricking work on the open face only. The
/// half-open and closed faces carry copies of those parts and follow them, so a blink never makes the
/// blackheads, the liquid or a half-squeezed pimple jump.
/// </summary>
public static class FaceMirror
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

    /// <summary>
    /// Pimple groups follow the open face's: group by group where the face has as many (half-open), or the one
    /// group following whichever open group shows (closed). Each graphic takes its twin's clip, time and colour.
    /// </summary>
    public static void FollowPimples(Node? openAcne, Node? acne)
    {
        if (openAcne is null || acne is null || openAcne.ChildCount == 0) return;
        if (acne.ActiveSelf != openAcne.ActiveSelf) acne.SetActive(openAcne.ActiveSelf);
        if (acne.ChildCount >= openAcne.ChildCount)
        {
            for (int g = 0; g < openAcne.ChildCount; g++) FollowGroup(openAcne.GetChild(g), acne.GetChild(g), withGroupFlag: true);
            return;
        }
        var shown = openAcne.Children.FirstOrDefault(c => c.ActiveSelf) ?? openAcne.GetChild(0);
        FollowGroup(shown, acne.GetChild(0), withGroupFlag: false);
    }

    private static void FollowGroup(Node source, Node target, bool withGroupFlag)
    {
        if (withGroupFlag && target.ActiveSelf != source.ActiveSelf) target.SetActive(source.ActiveSelf);
        // pimples 0–2 and, where both have them, their pus 3–5; the scars stay each face's own
        bool bothHavePus = source.ChildCount > 6 && target.ChildCount > 6;
        int n = Math.Min(Math.Min(source.ChildCount, target.ChildCount), bothHavePus ? 6 : 3);
        for (int i = 0; i < n; i++)
        {
            var from = source.GetChild(i);
            var to = target.GetChild(i);
            if (to.ActiveSelf != from.ActiveSelf) to.SetActive(from.ActiveSelf);
            if (from.TryChild(0) is { } marker && to.TryChild(0) is { } twin && twin.ActiveSelf != marker.ActiveSelf)
                twin.SetActive(marker.ActiveSelf);
            Pose(from.GetComponent<SkeletonAnimation>(), to.GetComponent<SkeletonAnimation>());
        }
    }

    private static void Pose(SkeletonAnimation? from, SkeletonAnimation? to)
    {
        if (from is null || to is null) return;
        to.Color = from.Color;
        if (from.GetCurrent(0) is not { } entry) return;
        var mine = to.GetCurrent(0);
        if (mine is null || mine.AnimationName != entry.AnimationName) mine = to.SetAnimation(0, entry.AnimationName, entry.Loop);
        to.TimeScale = 0f;
        if (mine.TrackTime != entry.TrackTime) mine.TrackTime = entry.TrackTime;
    }
}
