using Raylib_cs;
using Salon.Engine;
using Salon.Engine.Graphics;

namespace Salon.Desktop.Window;

/// <summary>Puts the game's own drawn icon on the window (task bar, switcher, title bar).</summary>
internal static class WindowIcon
{
    public const string SpritePath = "UI/Icon/App";

    public static void Apply(GameHost host)
    {
        var sprite = host.Resources.Load<Sprite>(SpritePath);
        if (sprite is null) return;
        try
        {
            // PNG is the one layout both sides agree on, whatever the texture's row order
            var png = ImageCodec.EncodePng(sprite.Texture);
            var image = Raylib.LoadImageFromMemory(".png", png);
            if (image.Width > 0)
            {
                Raylib.SetWindowIcon(image);
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            host.Resources.Unload(SpritePath);
        }
    }
}
