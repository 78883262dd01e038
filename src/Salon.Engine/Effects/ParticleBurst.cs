using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Rendering;

namespace Salon.Engine.Effects;

/// <summary>
/// Throws <see cref="Count"/> little sprites out at once from the node: random speed within a cone around
/// <see cref="Direction"/>, gravity, spin, a random lifetime, growing or shrinking, and a colour that moves
/// from each particle's start colour to <see cref="EndColor"/> while it fades in quickly and out slowly.
/// Particles live in world space, so moving the emitter leaves them behind. Sizes, speeds, the radius and
/// gravity are in the node's own units: world units at the top level, canvas pixels under a canvas (the
/// node's scale at the moment of the burst converts them). Driven by game time; random choices come from
/// the host's seeded random, so a run repeats exactly.
/// </summary>
public sealed class ParticleBurst : Component, IDrawable
{
    [NotCloned] private Particle[] _particles = Array.Empty<Particle>();
    [NotCloned] private int _alive;
    [NotCloned] private float _sinceBurst;
    [NotCloned] private bool _emitting;
    [NotCloned] private ParticleTextures? _textures;
    [NotCloned] private Random? _random;

    public int Count { get; set; } = 16;

    /// <summary>Built-in picture, used when <see cref="Sprite"/> is not set.</summary>
    public ParticleShape Shape { get; set; } = ParticleShape.Sparkle;

    public Sprite? Sprite { get; set; }

    /// <summary>Centre of the cone in degrees (0 = right, 90 = up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Full opening of the cone in degrees (360 = every way).</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>Start speed range in units per second.</summary>
    public Vector2 Speed { get; set; } = new(0.8f, 2.2f);

    /// <summary>Downward pull in units per second squared (negative floats up, as bubbles do).</summary>
    public float Gravity { get; set; } = 2.5f;

    /// <summary>Fraction of speed lost per second (air drag).</summary>
    public float Drag { get; set; } = 1.2f;

    /// <summary>Spin range in degrees per second (either way).</summary>
    public Vector2 Spin { get; set; } = new(-180f, 180f);

    /// <summary>Lifetime range in seconds.</summary>
    public Vector2 Lifetime { get; set; } = new(0.6f, 1.2f);

    /// <summary>Start size range in units.</summary>
    public Vector2 StartSize { get; set; } = new(0.18f, 0.4f);

    /// <summary>Size at the end of life relative to the start size.</summary>
    public float EndSizeScale { get; set; } = 0.4f;

    /// <summary>Particles start at random points within this distance of the node.</summary>
    public float Radius { get; set; }

    /// <summary>Start colours, one picked at random per particle.</summary>
    public Color[] Palette { get; set; } =
    {
        new(1f, 0.97f, 0.82f), new(1f, 0.78f, 0.9f), new(1f, 0.86f, 0.45f), new(0.85f, 0.8f, 1f),
    };

    /// <summary>Colour each particle drifts to over its life (multiplied with the fade).</summary>
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Overall tint.</summary>
    public Color Color { get; set; } = Color.White;

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>
    /// The random source of the bursts; by default the host's. Decoration that the game's own choices must not
    /// feel gives a source of its own, so the host's sequence stays what it would be without it.
    /// </summary>
    public Random? Random { get => _random; set => _random = value; }

    /// <summary>Seconds between bursts while playing; 0 bursts once.</summary>
    public float RepeatInterval { get; set; }

    public string? Material { get; set; }

    /// <summary>True while a particle is alive or further bursts are due.</summary>
    public bool IsAlive => _alive > 0 || (_emitting && RepeatInterval > 0);

    public int AliveCount => _alive;

    /// <summary>Throws a burst now (particles still alive from an earlier burst keep flying, up to twice Count).</summary>
    public void Play()
    {
        _emitting = true;
        _sinceBurst = 0;
        Emit();
    }

    /// <summary>Stops further bursts; with <paramref name="clear"/> the particles in flight vanish too.</summary>
    public void Stop(bool clear = true)
    {
        _emitting = false;
        if (clear) _alive = 0;
    }

    protected internal override void Awake()
    {
        _textures = ParticleTextures.Of(Host);
        _textures.Acquire();
    }

    // The first burst waits for the first frame, so whoever builds the node can set it up after adding it.
    protected internal override void Start()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable && Stage == LifeStage.Started) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy()
    {
        _textures?.Release();
        _textures = null;
    }

    protected internal override void Update()
    {
        float dt = Host.Time.DeltaTime;
        if (dt <= 0 || !float.IsFinite(dt)) return;
        Simulate(dt);
        if (_emitting && RepeatInterval > 0)
        {
            _sinceBurst += dt;
            if (_sinceBurst >= RepeatInterval)
            {
                _sinceBurst -= RepeatInterval;
                Emit();
            }
        }
        else if (_emitting && _alive == 0) _emitting = false;
    }

    private void Emit()
    {
        if (NodeOrNull?.World is null) return;
        int count = Math.Clamp(Count, 0, 2000);
        if (_particles.Length < count * 2) Array.Resize(ref _particles, count * 2);
        var random = _random ?? Host.Random;
        var origin = Node.Position;
        float scale = MathF.Abs(Node.LossyScale.X);
        if (scale <= 0 || !float.IsFinite(scale)) scale = 1;
        for (int i = 0; i < count; i++)
        {
            if (_alive == _particles.Length) break;
            float angle = (Direction + (float)(random.NextDouble() - 0.5) * Spread) * MathF.PI / 180f;
            float speed = Range(random, Speed) * scale;
            float r = Radius * scale * MathF.Sqrt((float)random.NextDouble());
            float a = (float)(random.NextDouble() * MathF.Tau);
            _particles[_alive++] = new Particle
            {
                Position = new Vector2(origin.X + r * MathF.Cos(a), origin.Y + r * MathF.Sin(a)),
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Gravity = Gravity * scale,
                Angle = (float)(random.NextDouble() * 360.0),
                Spin = Range(random, Spin),
                Life = Math.Max(0.05f, Range(random, Lifetime)),
                Size = Range(random, StartSize) * scale,
                Color = Palette is { Length: > 0 } p ? p[random.Next(p.Length)] : Color.White,
            };
        }
    }

    private void Simulate(float dt)
    {
        float damping = MathF.Max(0f, 1f - Drag * dt);
        for (int i = 0; i < _alive;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (!p.Alive)
            {
                _particles[i] = _particles[--_alive];
                continue;
            }
            p.Velocity = p.Velocity * damping - new Vector2(0, p.Gravity * dt);
            p.Position += p.Velocity * dt;
            p.Angle += p.Spin * dt;
            i++;
        }
    }

    public void CollectDraws(RenderContext context)
    {
        if (_alive == 0 || _textures is null) return;
        var sprite = Sprite ?? _textures.Get(Shape);
        if (sprite.Texture.IsDisposed) return;
        var uv = SpriteUv(sprite);
        var vertices = new DrawVertex[_alive * 4];
        var indices = new int[_alive * 6];
        float z = Node.Position.Z;
        float ppu = context.Screen.PixelsPerUnit;
        for (int i = 0; i < _alive; i++)
        {
            ref var p = ref _particles[i];
            float life = p.Age / p.Life;
            float fade = MathF.Min(1f, life / 0.12f) * MathF.Min(1f, (1f - life) / 0.45f);
            var colour = Color.LerpUnclamped(p.Color, p.Color * EndColor, life) * Color;
            colour = colour.WithAlpha(colour.A * Math.Clamp(fade, 0f, 1f));
            float half = p.Size * (1f + (EndSizeScale - 1f) * life) * ppu * 0.5f;
            var centre = context.WorldToPixel(new Vector3(p.Position, z));
            float rad = -p.Angle * MathF.PI / 180f; // screen y runs down
            var ax = new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * half;
            PutQuad(vertices, indices, i, centre, ax, uv, colour);
        }
        context.Add(new DrawCommand { Texture = sprite.Texture, Vertices = vertices, Indices = indices, Material = Material, Source = Node });
    }

    /// <summary>Quad <paramref name="i"/>: a square about <paramref name="centre"/>, <paramref name="ax"/> its half side along x.</summary>
    internal static void PutQuad(DrawVertex[] vertices, int[] indices, int i, Vector2 centre, Vector2 ax,
        (Vector2 TopLeft, Vector2 BottomRight) uv, Color colour)
    {
        var ay = new Vector2(-ax.Y, ax.X);
        int v = i * 4;
        vertices[v] = new DrawVertex(centre - ax - ay, uv.TopLeft, colour);
        vertices[v + 1] = new DrawVertex(centre + ax - ay, new Vector2(uv.BottomRight.X, uv.TopLeft.Y), colour);
        vertices[v + 2] = new DrawVertex(centre + ax + ay, uv.BottomRight, colour);
        vertices[v + 3] = new DrawVertex(centre - ax + ay, new Vector2(uv.TopLeft.X, uv.BottomRight.Y), colour);
        int k = i * 6;
        indices[k] = v; indices[k + 1] = v + 1; indices[k + 2] = v + 2;
        indices[k + 3] = v; indices[k + 4] = v + 2; indices[k + 5] = v + 3;
    }

    /// <summary>The sprite's rectangle as draw coordinates (v down from the texture's top row).</summary>
    internal static (Vector2 TopLeft, Vector2 BottomRight) SpriteUv(Sprite s)
    {
        float w = s.Texture.Width, h = s.Texture.Height;
        return (new Vector2(s.Rect.X / w, 1f - s.Rect.YMax / h), new Vector2(s.Rect.XMax / w, 1f - s.Rect.Y / h));
    }

    private static float Range(Random random, Vector2 range) => range.X + (float)random.NextDouble() * (range.Y - range.X);
}
