using Salon.Engine.Capture;
using Salon.Engine.Graphics;

namespace Salon.Desktop;

/// <summary>Writes a renderer's last frame to a PNG file, through a temporary file so readers never see half of it.</summary>
public static class FrameFiles
{
    public static void SavePng(IFrameReadback renderer, string path)
    {
        using var frame = renderer.ReadFrame() ?? throw new InvalidOperationException("no frame has been rendered yet");
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        File.WriteAllBytes(full + ".tmp", ImageCodec.EncodePng(frame));
        File.Move(full + ".tmp", full, overwrite: true);
    }
}
