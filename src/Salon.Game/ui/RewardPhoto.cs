using System.Numerics;
using Salon.Engine;
using Salon.Engine.Graphics;
using Salon.Engine.UI;

namespace Salon.Game.UI;

/// <summary>
/// The photo a reward page shows: the look just captured, read under the album's limits (a JPEG of at most a
/// few screens). A missing or unreadable one shows the album's placeholder with one line saying why, so a
/// reward page neither decodes a foreign or huge picture nor keeps a stale or blank one.
/// </summary>
public static class RewardPhoto
{
    /// <summary>Puts the photo of <paramref name="text"/> on <paramref name="image"/>; the bridge frees it with the visit's photos.</summary>
    public static void Show(GameHost host, UiImage image, string? text, string what, string spriteName)
    {
        Texture2D? texture = null;
        string problem = "none was taken";
        if (!string.IsNullOrEmpty(text)) texture = AlbumPhoto.Decode(text, host.Screen.Width, host.Screen.Height, out problem);
        image.Color = Color.White;
        if (texture is null)
        {
            host.Log.Warning($"{what} could not be shown ({problem}); showing a placeholder");
            image.Sprite = host.Resources.Load<Sprite>(PhotoAlbum.PlaceholderPath);
            return;
        }
        (UIBridgeManager.getBridge() as UiBridge)?.AddCurPickUpsPhoto(texture);
        image.Sprite = new Sprite(texture, new RectInt(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), 100f, spriteName);
    }
}
