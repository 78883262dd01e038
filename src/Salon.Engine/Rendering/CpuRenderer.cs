using System.Runtime.CompilerServices;
using Salon.Engine.Capture;
using Salon.Engine.Core;
using Salon.Engine.Diagnostics;
using Salon.Engine.Graphics;
using SkiaSharp;

namespace Salon.Engine.Rendering;

/// <summary>
/// Draws the render list into a Skia raster bitmap of the logical screen size (Skia's native colour type,
/// premultiplied, so cached images blit into it without conversion).
/// Used headless, in tests and for captures; every command is a textured triangle list modulated by its
/// vertex colours.
/// </summary>
public sealed partial class CpuRenderer : IFrameRenderer, IFrameReadback, IDisposable
{
    private readonly TextureImageCache _images = new();
    private readonly List<DrawCommand> _commands = new();
    private readonly List<DrawCommand> _visible = new();
    private readonly CoveredLayers _covered;
    private readonly StablePrefix _prefix = new();
    private readonly Surface _surface;
    private SKBitmap? _keptPixels;
    private readonly ConditionalWeakTable<object, object> _reportedBadCommands = new();
    private readonly SKPaint _paint = new();
    private SKBitmap _bitmap;
    private SKCanvas _canvas;
    private bool _hasFrame;

    public CpuRenderer(int width = 750, int height = 1334)
    {
        (_bitmap, _canvas) = CreateSurface(width, height);
        _covered = new CoveredLayers(tex => _images.For(tex).IsOpaque);
        _surface = new Surface(this);
        foreach (var (name, create) in BuiltInMaterials) MaterialEffects.Register(name, create());
    }

    /// <summary>The effect of every material both renderers know (<see cref="Materials.All"/>).</summary>
    internal static readonly IReadOnlyList<(string Name, Func<ICpuMaterial> Create)> BuiltInMaterials = new (string, Func<ICpuMaterial>)[]
    {
        (Materials.GuideShadow, () => new CpuGuideShadow()),
    };

    /// <summary>The effects of named materials; a command whose material is not here draws plainly.</summary>
    public MaterialRegistry<ICpuMaterial> MaterialEffects { get; } = new();

    public int Width => _bitmap.Width;
    public int Height => _bitmap.Height;

    /// <summary>What the frame is cleared to before drawing.</summary>
    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>The commands of the last frame rendered from a scene.</summary>
    public IReadOnlyList<DrawCommand> LastCommands => _commands;

    /// <summary>Leave out draws wholly under an opaque draw after them (the picture is the same either way).</summary>
    public bool SkipCoveredLayers { get; set; } = true;

    /// <summary>Start a frame from the kept picture of the draws that stayed the same (the picture is the same either way).</summary>
    public bool ReuseStableDraws { get; set; } = true;

    /// <summary>
    /// Resample a large filtered image draw once where it lands and copy it 1:1 while it stays there (the
    /// picture is the same, up to a level of rounding at soft edges).
    /// </summary>
    public bool KeepResampledImages { get; set; } = true;

    /// <summary>Draws of the last frame that were on it already, from the kept picture.</summary>
    public int LastReused { get; private set; }

    /// <summary>Draws of the last frame left out because they were covered.</summary>
    public int LastSkipped => SkipCoveredLayers ? _covered.LastSkipped : 0;

    /// <summary>Images of engine textures currently held.</summary>
    public int CachedTextureCount => _images.Count;

    /// <summary>Native bytes of the images held: the textures' and their resampled copies.</summary>
    public long CachedImageBytes => _images.Bytes;

    public Log? Log { get; set; }

    public void Render(GameHost host)
    {
        Log ??= host.Log;
        if (host.Screen.Width != Width || host.Screen.Height != Height) Resize(host.Screen.Width, host.Screen.Height);
        RenderList.Compile(host.World, host.Screen, _commands, host.Log);
        Draw(_commands);
    }

    public void Resize(int width, int height)
    {
        _canvas.Dispose();
        _bitmap.Dispose();
        (_bitmap, _canvas) = CreateSurface(width, height);
        _prefix.Forget();
        _keptPixels?.Dispose();
        _keptPixels = null;
        _hasFrame = false;
    }

    /// <summary>Draws the commands in order over the clear colour (leaving out covered ones, starting from the kept picture).</summary>
    public void Draw(IReadOnlyList<DrawCommand> commands)
    {
        IReadOnlyList<DrawCommand> drawn = commands;
        if (SkipCoveredLayers)
        {
            _covered.Keep(commands, _visible);
            drawn = _visible;
        }
        int i = 0;
        LastReused = 0;
        if (ReuseStableDraws)
        {
            var context = new StablePrefix.FrameContext(Width, Height, ClearColor, MaterialEffects.Version);
            (LastReused, i) = _prefix.Start(drawn, context, _hasFrame, _surface);
        }
        else Clear();
        DrawRange(drawn, i, drawn.Count);
        _canvas.Flush();
        _visible.Clear(); // a copy made for this frame only: it must not keep the frame's textures alive
        _images.EndFrame();
        _hasFrame = true;
    }

    /// <summary>
    /// Lets go of the last frame's draw list (<see cref="LastCommands"/> is empty after): a renderer that may not
    /// draw again for a long time must not keep the scene it drew alive. The picture stays.
    /// </summary>
    public void ReleaseDraws() => _commands.Clear();

    /// <summary>
    /// A frame the caller chose not to draw: it still counts toward letting go of images nothing has drawn for a
    /// while, so the pictures of a renderer that draws now and then do not stay in native memory between them.
    /// </summary>
    public void SkipFrame() => _images.EndFrame();

    private void DrawRange(IReadOnlyList<DrawCommand> commands, int from, int to)
    {
        for (int i = from; i < to; i++)
        {
            if (i + 1 < to && TryDrawFilledUnder(commands[i], commands[i + 1])) i++;
            else DrawOne(commands[i]);
        }
    }

    /// <summary>The clear colour, unless an opaque draw of this frame replaces every pixel anyway.</summary>
    private void Clear()
    {
        if (SkipCoveredLayers && _covered.Hides(new RectInt(0, 0, Width, Height))) return;
        _canvas.Clear(ToSk(ClearColor));
    }

    /// <summary>The frame's steps for the kept picture: the frame bitmap and its copy.</summary>
    private sealed class Surface(CpuRenderer r) : StablePrefix.ISurface
    {
        public void Clear() => r.Clear();

        public void RestoreKept() => r._keptPixels!.GetPixelSpan().CopyTo(r._bitmap.GetPixelSpan());

        public void Draw(IReadOnlyList<DrawCommand> commands, int from, int to) => r.DrawRange(commands, from, to);

        public void Keep()
        {
            r._canvas.Flush();
            r._keptPixels ??= new SKBitmap(r._bitmap.Info);
            r._bitmap.GetPixelSpan().CopyTo(r._keptPixels.GetPixelSpan());
        }
    }

    public Texture2D? ReadFrame(string name = "ScreenCapture") =>
        _hasFrame ? SkiaTextures.FromBitmap(_bitmap, name) : null;

    /// <summary>A pixel of the last frame, top-left origin as in a screenshot.</summary>
    public Color GetPixel(int x, int yFromTop)
    {
        var c = _bitmap.GetPixel(x, yFromTop);
        return Color.FromBytes(c.Red, c.Green, c.Blue, c.Alpha);
    }

    public byte[] EncodePng()
    {
        using var data = _bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Writes the last frame as a PNG (through a temporary file, so a reader never sees half of it).</summary>
    public void SavePng(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var temp = full + ".tmp";
        File.WriteAllBytes(temp, EncodePng());
        File.Move(temp, full, overwrite: true);
    }

    private static SKColor ToSk(Color c) => ToSk(c.ToRgba32());

    private static (SKBitmap, SKCanvas) CreateSurface(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"frame size {width}x{height}");
        var bitmap = new SKBitmap(new SKImageInfo(width, height, NativeTexels.ColorType, SKAlphaType.Premul));
        return (bitmap, new SKCanvas(bitmap));
    }

    public void Dispose()
    {
        _images.Dispose();
        _paint.Dispose();
        _keptPixels?.Dispose();
        foreach (var effect in MaterialEffects.Effects) (effect as IDisposable)?.Dispose();
        _canvas.Dispose();
        _bitmap.Dispose();
    }
}
