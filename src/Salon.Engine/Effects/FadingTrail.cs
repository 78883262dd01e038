using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Rendering;

namespace Salon.Engine.Effects;

/// <summary>
/// Soft dots dropped one at a time at screen points (where a brush has just painted, say), each fading and
/// shrinking over <see cref="Lifetime"/> seconds of game time. Dots live in world space, where they were
/// dropped; a dot closer than <see cref="Spacing"/> pixels to the last one is skipped, and past
/// <see cref="Capacity"/> the oldest gives way, so a fast stroke stays a light line.
/// </summary>
public sealed class FadingTrail : Component, IDrawable
{
    private struct Dot
    {
        public Vector2 Position;
        public float Age;
        public Color Color;
    }

    [NotCloned] private Dot[] _dots = Array.Empty<Dot>();
    [NotCloned] private int _first, _count;
    [NotCloned] private ParticleTextures? _textures;
    [NotCloned] private Vector2? _last;

    public int Capacity { get; set; } = 40;

    public float Lifetime { get; set; } = 0.4f;

    /// <summary>Diameter of a new dot in screen pixels.</summary>
    public float Size { get; set; } = 46f;

    /// <summary>Screen pixels between two dots.</summary>
    public float Spacing { get; set; } = 10f;

    /// <summary>How opaque a new dot is.</summary>
    public float Opacity { get; set; } = 0.7f;

    public int DotCount => _count;

    protected internal override void Awake()
    {
        _textures = ParticleTextures.Of(Host);
        _textures.Acquire();
    }

    protected internal override void OnDestroy()
    {
        _textures?.Release();
        _textures = null;
    }

    /// <summary>Drops a dot of <paramref name="color"/> at a screen point (lower-left origin).</summary>
    public void Drop(Vector2 screenPoint, Color color)
    {
        if (!float.IsFinite(screenPoint.X) || !float.IsFinite(screenPoint.Y)) return;
        if (_last is { } last && Vector2.Distance(last, screenPoint) < Spacing) return;
        _last = screenPoint;
        int capacity = Math.Max(1, Capacity);
        if (_dots.Length != capacity)
        {
            _dots = new Dot[capacity];
            _first = _count = 0;
        }
        var world = Host.Screen.ScreenToWorld(screenPoint);
        var dot = new Dot { Position = new Vector2(world.X, world.Y), Color = color };
        if (_count == capacity)
        {
            _dots[_first] = dot;
            _first = (_first + 1) % capacity;
        }
        else _dots[(_first + _count++) % capacity] = dot;
    }

    /// <summary>Every dot vanishes at once.</summary>
    public void Clear()
    {
        _first = _count = 0;
        _last = null;
    }

    protected internal override void Update()
    {
        float dt = Host.Time.DeltaTime;
        if (dt <= 0 || !float.IsFinite(dt) || _count == 0) return;
        for (int i = 0; i < _count; i++) _dots[(_first + i) % _dots.Length].Age += dt;
        // the oldest come first: drop them from the front while they are spent
        while (_count > 0 && _dots[_first].Age >= Lifetime)
        {
            _first = (_first + 1) % _dots.Length;
            _count--;
        }
        if (_count == 0) _last = null;
    }

    public void CollectDraws(RenderContext context)
    {
        if (_count == 0 || _textures is null) return;
        var sprite = _textures.Get(ParticleShape.Dot);
        if (sprite.Texture.IsDisposed) return;
        var uv = ParticleBurst.SpriteUv(sprite);
        var vertices = new DrawVertex[_count * 4];
        var indices = new int[_count * 6];
        float ppu = context.Screen.PixelsPerUnit, unitsPerPixel = 1f / Host.Screen.PixelsPerUnit;
        float z = Node.Position.Z;
        for (int i = 0; i < _count; i++)
        {
            ref var d = ref _dots[(_first + i) % _dots.Length];
            float life = Math.Clamp(d.Age / Math.Max(0.01f, Lifetime), 0f, 1f);
            float half = Size * unitsPerPixel * (1f - 0.5f * life) * ppu * 0.5f;
            var colour = d.Color.WithAlpha(d.Color.A * Opacity * (1f - life));
            ParticleBurst.PutQuad(vertices, indices, i, context.WorldToPixel(new Vector3(d.Position, z)), new Vector2(half, 0), uv, colour);
        }
        context.Add(new DrawCommand { Texture = sprite.Texture, Vertices = vertices, Indices = indices, Source = Node });
    }
}
