using Salon.Engine.Graphics;

namespace Salon.Engine.Capture;

/// <summary>A renderer whose last frame can be read back as a texture (row 0 at the bottom, like every texture).</summary>
public interface IFrameReadback
{
    /// <summary>A new texture with the last rendered frame, or null if nothing has been rendered yet.</summary>
    Texture2D? ReadFrame(string name = "ScreenCapture");
}
