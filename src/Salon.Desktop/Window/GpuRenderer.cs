using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Salon.Engine;
using Salon.Engine.Capture;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Rendering;
using Color = Salon.Engine.Graphics.Color;
using Texture2D = Salon.Engine.Graphics.Texture2D;

namespace Salon.Desktop.Window;

/// <summary>
/// Draws the render list into a render texture of the logical screen size with rlgl triangles; the window
/// then shows that texture letterboxed. Reading the frame back gives the same layout as the CPU renderer.
/// </summary>
internal sealed class GpuRenderer : IFrameRenderer, IFrameReadback, IDisposable
{
    // rlgl's batch stays in quad mode (its own sprites use it); switching modes would drop the bound texture,
    // so triangles go out as quads whose last corner repeats.
    private const int Quads = 0x0007; // RL_QUADS
    private const int GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;

    private readonly List<DrawCommand> _commands = new();
    private readonly List<DrawCommand> _visible = new();
    private readonly TextureOpacity _opacity = new();
    private readonly CoveredLayers _covered;
    private Salon.Engine.Diagnostics.Log? _log;
    private RenderTexture2D _target;
    private RenderTexture2D _kept; // the frame after the draws that stayed the same (Id 0: none yet)
    private readonly StablePrefix _prefix = new();
    private readonly FrameDamage _damage = new();
    private readonly Func<string, float> _reach;
    private RectInt? _scissor; // the frame's damaged area while only it is drawn; null: the whole frame
    private readonly Surface _surface;
    private bool _hasFrame;

    public GpuRenderer(int width, int height)
    {
        _covered = new CoveredLayers(_opacity.IsOpaque);
        _surface = new Surface(this);
        _reach = name => MaterialEffects.Find(name)?.Reach ?? 0;
        _target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        Width = width;
        Height = height;
        foreach (var (name, create) in GpuMaterials.BuiltIn) MaterialEffects.Register(name, create());
    }

    /// <summary>The effects of named materials; a command whose material is not here draws plainly.</summary>
    public MaterialRegistry<IGpuMaterial> MaterialEffects { get; } = new();

    public int Width { get; private set; }
    public int Height { get; private set; }
    public Color ClearColor { get; set; } = Color.Black;
    public Raylib_cs.Texture2D Frame => _target.Texture;

    /// <summary>Every pixel of the frame has alpha 255 (the clear colour is opaque), so showing it needs no blending.</summary>
    public bool FrameIsOpaque => ClearColor.ToRgba32().A == 255;

    public void Render(GameHost host)
    {
        if (host.Screen.Width != Width || host.Screen.Height != Height)
        {
            Raylib.UnloadRenderTexture(_target);
            DropKept();
            Width = host.Screen.Width;
            Height = host.Screen.Height;
            _target = Raylib.LoadRenderTexture(Width, Height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        }
        _log = host.Log;
        RenderList.Compile(host.World, host.Screen, _commands, host.Log);
        _covered.Keep(_commands, _visible);

        Raylib.BeginTextureMode(_target);
        Rlgl.DisableBackfaceCulling(); // a half turn about Y mirrors a sprite; it must still draw
        // Textures and vertex colours are premultiplied: "over" is src + dst * (1 - src alpha) for colour and alpha.
        Rlgl.SetBlendFactorsSeparate(GlOne, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        // The draws that stayed the same as last frame are, from the second such frame on, one copy of the kept
        // picture; and where nothing changed, last frame's pixels stay: only the damaged area is drawn again.
        var context = new StablePrefix.FrameContext(Width, Height, ClearColor, MaterialEffects.Version);
        var damaged = _damage.Measure(_visible, context, _hasFrame, _reach);
        SetScissor(damaged is null ? null : damaged.Count > 0 ? damaged[0] : default(RectInt));
        _surface.BeginFrame();
        var (_, next) = _prefix.Start(_visible, context, _hasFrame, _surface);
        DrawRange(_visible, next, _visible.Count);
        // Each further damaged rectangle: the same start and the same draws, inside it.
        for (int i = 1; damaged is not null && i < damaged.Count; i++)
        {
            SetScissor(damaged[i]);
            _surface.StartAgain();
            DrawRange(_visible, next, _visible.Count);
        }
        SetScissor(null);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        UploadAhead.Run(_commands);
        // Both lists serve this frame only: kept, they would hold its textures (a finished visit's) alive.
        _commands.Clear();
        _visible.Clear();
        NativeHeap.TrimIfWorthIt();
        _hasFrame = true;
    }

    private void DrawRange(IReadOnlyList<DrawCommand> commands, int from, int to)
    {
        if (_scissor is { IsEmpty: true }) return;
        bool blending = true;
        for (int i = from; i < to; i++)
        {
            var cmd = commands[i];
            // An opaque draw replaces what is under it whether blended or not; unblended, the rasteriser
            // never reads the frame back, which is most of a software GPU's cost on a full-screen layer.
            bool opaque = DrawsOpaque(cmd);
            if (opaque == blending) blending = SetBlending(!opaque);
            Draw(cmd);
        }
        if (!blending) SetBlending(true);
    }

    /// <summary>
    /// The frame's steps for the kept picture, in the render texture and its copy, inside the damaged area. The
    /// kept picture must be whole: while only the damage is drawn, the frame is whole only there, so the draws
    /// it takes in are drawn into the kept picture itself, whole.
    /// </summary>
    private sealed class Surface(GpuRenderer r) : StablePrefix.ISurface
    {
        private bool _started, _fromKept;
        private (IReadOnlyList<DrawCommand> Commands, int From, int To) _drawn;

        public void BeginFrame() => _started = false;

        /// <summary>Starts the frame again as it was started (inside another damaged rectangle); nothing if it was not started.</summary>
        public void StartAgain()
        {
            if (!_started) return;
            if (_fromKept) RestoreKept();
            else Clear();
        }

        public void Clear()
        {
            (_started, _fromKept) = (true, false);
            if (r._scissor is not { IsEmpty: true }) Raylib.ClearBackground(ToRl(r.ClearColor));
        }

        public void RestoreKept()
        {
            (_started, _fromKept) = (true, true);
            if (r._scissor is not { IsEmpty: true }) r.CopyUnblended(r._kept.Texture);
        }

        public void Draw(IReadOnlyList<DrawCommand> commands, int from, int to)
        {
            _drawn = (commands, from, to);
            r.DrawRange(commands, from, to);
        }

        public void Keep()
        {
            if (r._scissor is null) r.KeepFrame();
            else r.KeepInPlace(!_fromKept, _drawn.Commands, _drawn.From, _drawn.To);
            _fromKept = true; // a further damaged rectangle starts from the picture kept now
        }
    }

    /// <summary>Draws from here on only inside <paramref name="area"/> (screen pixels, top-left origin), or everywhere.</summary>
    private void SetScissor(RectInt? area)
    {
        _scissor = area;
        if (area is RectInt a) Raylib.BeginScissorMode(a.X, a.Y, a.Width, a.Height);
        else Raylib.EndScissorMode();
    }

    /// <summary>Copies the frame as it stands into the kept picture, then goes on drawing into the frame.</summary>
    private void KeepFrame()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.EndTextureMode();
        MakeKept();
        Raylib.BeginTextureMode(_kept);
        CopyUnblended(_target.Texture);
        Raylib.EndTextureMode();
        Raylib.BeginTextureMode(_target);
    }

    /// <summary>
    /// Makes the kept picture hold <paramref name="from"/>..<paramref name="to"/> more draws by drawing them into
    /// it, whole, over what it held (or, <paramref name="cleared"/>, over the clear colour), as the frame was
    /// drawn inside the damage; then goes on drawing into the frame, inside the damage.
    /// </summary>
    private void KeepInPlace(bool cleared, IReadOnlyList<DrawCommand> commands, int from, int to)
    {
        var damage = _scissor;
        SetScissor(null);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndTextureMode();
        if (MakeKept()) cleared = true;
        Raylib.BeginTextureMode(_kept);
        if (cleared) Raylib.ClearBackground(ToRl(ClearColor));
        DrawRange(commands, from, to);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndTextureMode();
        Raylib.BeginTextureMode(_target);
        SetScissor(damage);
    }

    /// <summary>Makes the kept picture's render texture if there is none yet; true if it did (its texels are not set).</summary>
    private bool MakeKept()
    {
        if (_kept.Id != 0) return false;
        _kept = Raylib.LoadRenderTexture(Width, Height);
        Raylib.SetTextureFilter(_kept.Texture, TextureFilter.Point);
        return true;
    }

    /// <summary>A texel-for-texel copy of a frame-sized render texture (point sampled, no blending).</summary>
    private void CopyUnblended(Raylib_cs.Texture2D frame)
    {
        SetBlending(false);
        Raylib.SetTextureFilter(frame, TextureFilter.Point);
        Raylib.DrawTextureRec(frame, new Rectangle(0, 0, Width, -Height), Vector2.Zero, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        if (frame.Id == _target.Texture.Id) Raylib.SetTextureFilter(frame, TextureFilter.Bilinear);
        SetBlending(true);
    }

    private void DropKept()
    {
        if (_kept.Id != 0) Raylib.UnloadRenderTexture(_kept);
        _kept = default;
        _prefix.Forget();
        _damage.Forget();
    }

    private static bool SetBlending(bool on)
    {
        Rlgl.DrawRenderBatchActive();
        if (on) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
        return on;
    }

    /// <summary>Every fragment has alpha 1: no material, opaque vertex colours, no texture or an opaque one.</summary>
    private bool DrawsOpaque(DrawCommand cmd)
    {
        if (cmd.Material is not null) return false;
        foreach (var v in cmd.Vertices)
            if (Math.Clamp(v.Color.A, 0f, 1f) < 1f) return false;
        return cmd.Texture is null || (!cmd.Texture.IsDisposed && _opacity.IsOpaque(cmd.Texture));
    }

    private void Draw(DrawCommand cmd)
    {
        if (cmd.Texture is { IsDisposed: true } || cmd.Indices.Length % 3 != 0) return;
        foreach (int i in cmd.Indices)
            if ((uint)i >= (uint)cmd.Vertices.Length) return;

        // The draw's own clip, inside the damaged area when only that is drawn.
        var clip = cmd.ClipPixels is RectInt own && _scissor is RectInt damage ? RectInt.Intersect(own, damage) : cmd.ClipPixels;
        if (clip is { IsEmpty: true }) return;
        if (clip is RectInt c) Raylib.BeginScissorMode(c.X, c.Y, c.Width, c.Height);
        if (MaterialEffects.Find(cmd.Material, _log) is { } material) material.Draw(cmd, DrawPlain);
        else DrawPlain(cmd);
        if (clip is not null) SetScissor(_scissor);
    }

    private static void DrawPlain(DrawCommand cmd)
    {
        var tex = cmd.Texture;
        // rlgl keeps the last bound texture when asked for none, so a solid draw binds its 1x1 white texture.
        uint id = tex is null ? Rlgl.GetTextureIdDefault() : GpuTexture.Sync(tex).Handle.Id;
        var v = cmd.Vertices;
        var idx = cmd.Indices;
        if (v.Length == 4 && idx is [0, 1, 2, 0, 2, 3])
            Quad(id, v[0], v[1], v[2], v[3]);
        else
            for (int t = 0; t < idx.Length; t += 3)
                Quad(id, v[idx[t]], v[idx[t + 1]], v[idx[t + 2]], v[idx[t + 2]]);
    }

    private static void Quad(uint texture, in DrawVertex a, in DrawVertex b, in DrawVertex c, in DrawVertex d)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(Quads);
        Vertex(a); Vertex(b); Vertex(c); Vertex(d);
        Rlgl.End();
    }

    private static void Vertex(in DrawVertex dv)
    {
        var c = dv.Color;
        float a = Math.Clamp(c.A, 0f, 1f);
        var col = new Color(c.R * a, c.G * a, c.B * a, a).ToRgba32();
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        Rlgl.TexCoord2f(dv.Uv.X, dv.Uv.Y);
        Rlgl.Vertex2f(dv.Position.X, dv.Position.Y);
    }

    /// <summary>
    /// The render texture as an engine texture. GL keeps rows bottom-up, which is the engine's order too; the
    /// frame is premultiplied and is turned back into straight alpha.
    /// </summary>
    public unsafe Texture2D? ReadFrame(string name = "ScreenCapture")
    {
        if (!_hasFrame) return null;
        var image = ReadBack();
        try
        {
            var tex = new Texture2D(image.Width, image.Height, name);
            var src = new ReadOnlySpan<Rgba32>(image.Data, image.Width * image.Height);
            var dst = tex.Pixels;
            for (int i = 0; i < dst.Length; i++)
            {
                var p = src[i];
                dst[i] = p.A is 255 or 0 ? p : new Rgba32(Unpremul(p.R, p.A), Unpremul(p.G, p.A), Unpremul(p.B, p.A), p.A);
            }
            return tex;
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>
    /// The frame's texels, read from a copy drawn for the purpose. Read straight from the render texture in a
    /// frame that was copied into the kept picture, Mesa's software GL can hand back the texture as it stood at
    /// that copy, without the draws made after it, though the window shows them; drawing it reads it right.
    /// </summary>
    private Image ReadBack()
    {
        var copy = Raylib.LoadRenderTexture(Width, Height);
        try
        {
            Raylib.BeginTextureMode(copy);
            CopyUnblended(_target.Texture);
            Raylib.EndTextureMode();
            return Raylib.LoadImageFromTexture(copy.Texture);
        }
        finally { Raylib.UnloadRenderTexture(copy); }
    }

    private static byte Unpremul(byte v, byte a) => (byte)Math.Min(255, (v * 255 + a / 2) / a);

    private static Raylib_cs.Color ToRl(Color c)
    {
        var b = c.ToRgba32();
        return new Raylib_cs.Color(b.R, b.G, b.B, b.A);
    }

    public void Dispose()
    {
        foreach (var effect in MaterialEffects.Effects) effect.Dispose();
        Raylib.UnloadRenderTexture(_target);
        DropKept();
    }
}
