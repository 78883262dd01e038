using System.Collections;
using Salon.Engine;
using Salon.Engine.Core;
using Salon.Engine.Graphics;

namespace FrameWork;

/// <summary>Photo text (JPEG then Base64) and a one-shot delayed action.</summary>
public class Sys
{
    private static Sys? _instance;

    static Sys()
    {
        StaticState.Register(() => _instance = null);
    }

    public static Sys Instance => _instance ??= new Sys();

    /// <summary>JPEG at the default quality (75), then standard Base64 with padding and no line breaks.</summary>
    public string Texture2DToBase64(Texture2D t2d) => Convert.ToBase64String(ImageCodec.EncodeJpeg(t2d));

    /// <summary>Decodes album text to a texture of the photo's own size.</summary>
    /// <exception cref="FormatException">The text is not Base64 or the bytes are not an image.</exception>
    public Texture2D Base64ToTexture2D(string text)
    {
        byte[] bytes = Convert.FromBase64String(text);
        return ImageCodec.Decode(bytes) ?? throw new FormatException("the photo text holds no image");
    }

    /// <summary>Calls <paramref name="action"/> once <paramref name="time"/> seconds of game time have passed.</summary>
    public static void DelayAction(Action action, float time)
    {
        var host = GameHost.Current ?? throw new InvalidOperationException("no game host is running");
        host.World.Routines.Start(null, Run(action, time, host));
    }

    private static IEnumerator Run(Action action, float time, GameHost host)
    {
        yield return Utils.Delay(time);
        try { action(); }
        catch (Exception e) { host.Log.Error($"Sys.DelayAction: {action.Method.Name} failed: {e}"); }
    }
}
