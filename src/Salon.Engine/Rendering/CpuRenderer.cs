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
public sealed class CpuRenderer : IFrameRenderer, IFrameReadback, IDisposable
{
    private readonly TextureImageCache _images = new();
    private readonly List<DrawCommand> _commands = new();
    private readonly List<DrawCommand> _visible = new();
    private readonly CoveredLayers _covered;
    private readonly StablePrefix _prefix = new();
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

    /// <summary>Draws of the last frame that were on it already, from the kept picture.</summary>
    public int LastReused { get; private set; }

    /// <summary>Draws of the last frame left out because they were covered.</summary>
    public int LastSkipped => SkipCoveredLayers ? _covered.LastSkipped : 0;

    /// <summary>Images of engine textures currently held.</summary>
    public int CachedTextureCount => _images.Count;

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

    /// <summary>Clears the frame and draws the commands in order.</summary>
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
            int kept = _prefix.Begin(drawn, context, out int stable);
            if (_prefix.Unchanged && _hasFrame)
            {
                // The bitmap still holds this very picture.
                _prefix.End(drawn);
                LastReused = drawn.Count;
                _images.EndFrame();
                return;
            }
            i = LastReused = kept;
            if (i > 0) _keptPixels!.GetPixelSpan().CopyTo(_bitmap.GetPixelSpan());
            else _canvas.Clear(ToSk(ClearColor));
            if (stable > i)
            {
                for (; i < stable; i++) DrawOne(drawn[i]);
                _canvas.Flush();
                _keptPixels ??= new SKBitmap(_bitmap.Info);
                _bitmap.GetPixelSpan().CopyTo(_keptPixels.GetPixelSpan());
                _prefix.Kept(drawn, stable);
            }
            _prefix.End(drawn);
        }
        else _canvas.Clear(ToSk(ClearColor));
        for (; i < drawn.Count; i++) DrawOne(drawn[i]);
        _canvas.Flush();
        _images.EndFrame();
        _hasFrame = true;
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

    private void DrawOne(DrawCommand cmd)
    {
        var tex = cmd.Texture;
        if (tex is { IsDisposed: true }) return;
        if (!HasValidIndices(cmd))
        {
            ReportBad(cmd);
            return;
        }

        _canvas.Save();
        try
        {
            if (cmd.ClipPixels is RectInt clip) _canvas.ClipRect(new SKRect(clip.X, clip.Y, clip.XMax, clip.YMax));
            if (MaterialEffects.Find(cmd.Material, Log) is { } material) material.Draw(_canvas, cmd, () => DrawPlain(cmd, tex));
            else DrawPlain(cmd, tex);
        }
        finally
        {
            _canvas.Restore();
        }
    }

    private void DrawPlain(DrawCommand cmd, Texture2D? tex)
    {
        if (AffineQuad.TryMap(cmd, tex, out var quad)) DrawQuad(quad, tex);
        else DrawMesh(cmd, tex);
    }

    private void DrawMesh(DrawCommand cmd, Texture2D? tex)
    {
        BuildMesh(cmd, out var positions, out var uvs, out var colors, out var indices);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        if (tex is not null)
        {
            for (int i = 0; i < uvs.Length; i++) uvs[i] = new SKPoint(uvs[i].X * tex.Width, uvs[i].Y * tex.Height);
            paint.Shader = _images.For(tex).Shader;
        }
        using var vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, positions, tex is null ? null : uvs, colors, indices);
        _canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
    }

    /// <summary>A quad through Skia's image path: much faster than a textured mesh, with antialiased edges.</summary>
    private void DrawQuad(in AffineQuad quad, Texture2D? tex)
    {
        var m = quad.Matrix;
        _canvas.Save();
        _canvas.Concat(ref m);
        var paint = _paint;
        paint.Reset();
        paint.IsAntialias = true;
        var image = tex is null ? null : _images.For(tex);
        if (image is null || image.Uniform is not null)
        {
            // Untextured, or a texture of one colour (the white sprite tinted): the same picture as a rectangle.
            paint.Color = image?.Uniform is { } u ? ToSk(Modulate(u, quad.Color)) : ToSk(quad.Color);
            _canvas.DrawRect(quad.Source, paint);
        }
        else
        {
            var tint = quad.Color.ToRgba32();
            // The tint's alpha rides on the paint, which Skia applies to an image for free; only a coloured
            // tint needs a filter.
            paint.Color = new SKColor(255, 255, 255, tint.A);
            using var filter = tint is { R: 255, G: 255, B: 255 } ? null
                : SKColorFilter.CreateBlendMode(new SKColor(tint.R, tint.G, tint.B), SKBlendMode.Modulate);
            paint.ColorFilter = filter;
            // Pixel-aligned at 1:1 (most UI): a straight copy needs no filtering and takes Skia's fast blit.
            if (quad.IsPixelExact) paint.IsAntialias = false;
            _canvas.DrawImage(image.Image, quad.Source, quad.Source, quad.IsPixelExact ? Exact : Sampling, paint);
            paint.ColorFilter = null;
        }
        _canvas.Restore();
    }

    /// <summary>A straight texel under a tint, as the texture draw would give it.</summary>
    private static Rgba32 Modulate(Rgba32 texel, Color tint)
    {
        var t = tint.ToRgba32();
        static byte Mul(byte a, byte b) => (byte)((a * b + 127) / 255);
        return new Rgba32(Mul(texel.R, t.R), Mul(texel.G, t.G), Mul(texel.B, t.B), Mul(texel.A, t.A));
    }

    private static SKColor ToSk(Rgba32 b) => new(b.R, b.G, b.B, b.A);

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest, SKMipmapMode.None);

    private static bool HasValidIndices(DrawCommand cmd)
    {
        var v = cmd.Vertices;
        var idx = cmd.Indices;
        if (v is null || idx is null || idx.Length % 3 != 0) return false;
        foreach (int i in idx)
            if ((uint)i >= (uint)v.Length) return false;
        return true;
    }

    /// <summary>Skia wants 16-bit indices; larger meshes are unrolled into plain triangles.</summary>
    private static void BuildMesh(DrawCommand cmd, out SKPoint[] positions, out SKPoint[] uvs, out SKColor[] colors, out ushort[]? indices)
    {
        var v = cmd.Vertices;
        var idx = cmd.Indices;
        indices = null;

        if (v.Length <= ushort.MaxValue)
        {
            positions = new SKPoint[v.Length]; uvs = new SKPoint[v.Length]; colors = new SKColor[v.Length];
            for (int i = 0; i < v.Length; i++) Fill(i, v[i], positions, uvs, colors);
            indices = new ushort[idx.Length];
            for (int i = 0; i < idx.Length; i++) indices[i] = (ushort)idx[i];
        }
        else
        {
            positions = new SKPoint[idx.Length]; uvs = new SKPoint[idx.Length]; colors = new SKColor[idx.Length];
            for (int i = 0; i < idx.Length; i++) Fill(i, v[idx[i]], positions, uvs, colors);
        }
    }

    private static void Fill(int at, DrawVertex dv, SKPoint[] positions, SKPoint[] uvs, SKColor[] colors)
    {
        positions[at] = new SKPoint(dv.Position.X, dv.Position.Y);
        uvs[at] = new SKPoint(dv.Uv.X, dv.Uv.Y);
        colors[at] = ToSk(dv.Color);
    }

    private void ReportBad(DrawCommand cmd)
    {
        object key = (object?)cmd.Source ?? cmd;
        if (_reportedBadCommands.TryAdd(key, key))
            Log?.Error($"draw command from '{cmd.Source?.Name ?? "?"}' skipped: indices must be triples inside its {cmd.Vertices?.Length ?? 0} vertices");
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
