using Salon.Engine.Graphics;
using SkiaSharp;

namespace Salon.Engine.Rendering;

/// <summary>How one draw command reaches the canvas: a quad through Skia's image path, anything else as a mesh.</summary>
public sealed partial class CpuRenderer
{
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
            _drawClip = cmd.ClipPixels;
            if (_drawClip is RectInt clip) _canvas.ClipRect(new SKRect(clip.X, clip.Y, clip.XMax, clip.YMax));
            if (MaterialEffects.Find(cmd.Material, Log) is { } material)
            {
                // The material may draw into a layer of its own: the frame's pixels are not where the draw goes.
                _inMaterial = true;
                material.Draw(_canvas, cmd, () => DrawPlain(cmd, tex));
            }
            else DrawPlain(cmd, tex);
        }
        finally
        {
            _inMaterial = false;
            _drawClip = null;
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
        var paint = _paint;
        paint.Reset();
        paint.IsAntialias = true;
        var image = tex is null ? null : _images.For(tex);
        if (image is null || image.Uniform is not null)
        {
            // Untextured, or a texture of one colour (the white sprite tinted): the same picture as a rectangle.
            paint.Color = image?.Uniform is { } u ? ToSk(Modulate(u, quad.Color)) : ToSk(quad.Color);
            _canvas.Save();
            Under(quad.Matrix);
            _canvas.DrawRect(quad.Source, paint);
            _canvas.Restore();
            return;
        }

        var shown = ShownPixels(quad, image.Content);
        if (shown is { IsEmpty: true }) return;

        var tint = quad.Color.ToRgba32();
        var colour = new SKColor(tint.R, tint.G, tint.B);
        // The tint's alpha rides on the paint, which Skia applies to an image for free.
        paint.Color = new SKColor(255, 255, 255, tint.A);
        var source = quad.Source;
        if (KeepResampledImages && !quad.IsPixelExact && shown is { } bounds && (long)bounds.Width * bounds.Height >= MinPlacedPixels)
        {
            // Large and filtered: resampled (and coloured) once onto the frame's grid, then copied 1:1 each frame.
            var placed = _images.Place(image, quad.Matrix, source, bounds, colour);
            if (CanBlendRows) LayRows(placed.Pixels.GetPixels(), placed.Pixels.RowBytes / sizeof(uint), placed.Rows, bounds.Left, bounds.Top, bounds, tint.A);
            else
            {
                paint.IsAntialias = false;
                _canvas.DrawImage(placed.Image, bounds.Left, bounds.Top, Exact, paint);
            }
        }
        else if (CanBlendRows && quad.IsPixelExact && colour == SKColors.White && !(image.IsOpaque && tint.A == 255)
                 && shown is { } onFrame && WholePixels(quad) is { } laid && OnTexture(source, tex!))
        {
            // Unscaled on whole pixels and not coloured: the texture's own texels, laid row by row. (An opaque
            // image at full opacity is a plain copy of rows, which Skia's blit already is.)
            int x = (int)MathF.Round(quad.Matrix.TransX), y = (int)MathF.Round(quad.Matrix.TransY);
            LayRows(image.Texels, tex!.Width, image.Rows, x, y, Common(laid, onFrame), tint.A);
        }
        else
        {
            // Only a coloured tint needs a filter.
            using var filter = colour == SKColors.White ? null : SKColorFilter.CreateBlendMode(colour, SKBlendMode.Modulate);
            paint.ColorFilter = filter;
            // Pixel-aligned at 1:1 (most UI): a straight copy needs no filtering and takes Skia's fast blit.
            if (quad.IsPixelExact) paint.IsAntialias = false;
            _canvas.Save();
            if (shown is { } cut) _canvas.ClipRect(cut);
            Under(quad.Matrix);
            _canvas.DrawImage(image.Image, source, source, quad.IsPixelExact ? Exact : Sampling, paint);
            _canvas.Restore();
            paint.ColorFilter = null;
        }
    }

    /// <summary>Smaller draws filter as fast as they copy; a placement would only cost memory.</summary>
    private const int MinPlacedPixels = 64 * 64;

    /// <summary>
    /// The frame pixels where the quad's image can show: those around its texels above alpha 0, cut to the
    /// frame. The big layers are mostly transparent margin, which adds nothing; a pixel outside this rectangle
    /// reads only transparent texels (a texel and a pixel of margin stay), and a pixel inside is drawn by the
    /// same sample and coverage as without the cut (Skia may round it a level or two apart when clipped).
    /// Empty when nothing shows; null when the canvas has a transform of its own (not in frame pixels then).
    /// </summary>
    private SKRectI? ShownPixels(in AffineQuad quad, SKRectI content)
    {
        if (!_canvas.TotalMatrix.IsIdentity) return null;
        var kept = SKRect.Create(content.Left - 1, content.Top - 1, content.Width + 2, content.Height + 2);
        if (content.IsEmpty || !kept.IntersectsWith(quad.Source)) return SKRectI.Empty;
        var r = quad.Matrix.MapRect(SKRect.Intersect(kept, quad.Source));
        int x0 = Math.Max(0, (int)MathF.Floor(r.Left) - 1), y0 = Math.Max(0, (int)MathF.Floor(r.Top) - 1);
        int x1 = Math.Min(Width, (int)MathF.Ceiling(r.Right) + 1), y1 = Math.Min(Height, (int)MathF.Ceiling(r.Bottom) + 1);
        return x1 > x0 && y1 > y0 ? new SKRectI(x0, y0, x1, y1) : SKRectI.Empty;
    }

    /// <summary>Draws from here on in the quad's texture space (until the caller's Restore).</summary>
    private void Under(SKMatrix matrix) => _canvas.Concat(in matrix);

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
}
