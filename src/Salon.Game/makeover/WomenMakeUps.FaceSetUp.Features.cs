using System.Numerics;
using Salon.Game.UI;

namespace Salon.Game.Makeover;

/// <summary>The set-up's features made through the bridge's builders: the eyebrows and the nose hair.</summary>
public partial class WomenMakeUps
{
    /// <summary>The visit's bridge, found (a face root without one, as in a preview, gets no features).</summary>
    private UiBridge? Bridge() => Host.World.FindFirst<UiBridge>(includeInactive: true);

    private Salon.Engine.Graphics.Texture2D? Brush(int i) => i < PenSprite.Count ? PenSprite[i] : null;

    partial void MakeEyebrows(int n)
    {
        if (Bridge() is not { } bridge || OpenEye?.TryChild(1) is not { } left || OpenEye.TryChild(2) is not { } right) return;
        var at = SetUpTables.Eyebrow[n - 1];
        string baseName = n == 5 ? "JealousClean" : $"game{n}-眉毛";
        bridge.CreatEyebrow(left, right, new Vector3(at, 0), FaceAssembly.Folder(n), baseName, $"game{n}-杂毛", Brush(2), 30, 1f, 3, false, 0.85f);
    }

    partial void SetUpNoseHair(int n)
    {
        if (Bridge() is not { } bridge || Mouse is null) return;
        var at = n == 5 ? new Vector3(1.5f, 130, 0) : new Vector3(0, 30, 0);
        bridge.CreatVibrissa(Mouse, at, FaceAssembly.Folder(n), "鼻毛", Brush(1), 30, 1f, 4, false, 1.2f);
    }
}
