/*
 * Drives a particle burst through a running host and checks how many particles live, what it hands
 * to the renderer and when its texture is released. Make builds a seeded host with one burst, the
 * tests run frames by hand, and Draw gathers the burst's commands without needing a renderer. The
 * burst starts by itself on the first frame unless PlayOnEnable is off, so settings have to be
 * assigned before that frame.
 */
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Effects;
using Salon.Engine.Rendering;

namespace Salon.Engine.Tests.Effects;

public class ParticleBurstTests
{
    private static (GameHost Host, ParticleBurst Burst) Make(int seed = 7)
    {
        var host = new GameHost(new HostOptions { Seed = seed });
        var burst = host.World.CreateNode("sparkle").AddComponent<ParticleBurst>();
        burst.Count = 12;
        burst.Lifetime = new Vector2(0.5f, 1f);
        return (host, burst);
    }

    private static List<DrawCommand> Draw(GameHost host, ParticleBurst burst)
    {
        var output = new List<DrawCommand>();
        burst.CollectDraws(new RenderContext(host.Screen, output));
        return output;
    }

    [Fact]
    public void Burst_emits_on_the_first_frame_fades_and_dies_within_its_longest_lifetime()
    {
        var (host, burst) = Make();
        host.RunFrame(1 / 60f);
        Assert.Equal(12, burst.AliveCount);
        var cmd = Assert.Single(Draw(host, burst));
        // One command carries the whole burst as quads: 12 x 4 = 48 vertices and 12 x 6 = 72
        // indices.
        Assert.Equal((48, 72), (cmd.Vertices.Length, cmd.Indices.Length));
        Assert.NotNull(cmd.Texture);

        host.RunSeconds(0.9f);
        var late = Draw(host, burst);
        Assert.All(late.SelectMany(c => c.Vertices), v => Assert.InRange(v.Color.A, 0f, 0.5f));
        host.RunSeconds(0.2f);
        Assert.False(burst.IsAlive);
        Assert.Empty(Draw(host, burst));
    }

    [Fact]
    public void Same_seed_repeats_the_burst_and_gravity_pulls_it_down()
    {
        // Each call builds its own host, so two equal results can only come from the seed.
        float[] Ys(int seed, float gravity)
        {
            var (host, burst) = Make(seed);
            burst.Gravity = gravity;
            burst.Spread = 0; // straight up
            // Equal ends fix the speed, so seeds 3 and 4 have to differ through some other random
            // value.
            burst.Speed = new Vector2(2, 2);
            host.RunSeconds(0.4f);
            return Draw(host, burst)[0].Vertices.Select(v => v.Position.Y).ToArray();
        }
        Assert.Equal(Ys(3, 0), Ys(3, 0));
        Assert.NotEqual(Ys(3, 0), Ys(4, 0));
        // pixel y runs down: the pulled particles sit lower on screen
        Assert.True(Ys(3, 10).Average() > Ys(3, 0).Average());
    }

    [Fact]
    public void Under_a_canvas_like_scale_sizes_are_in_the_canvas_units()
    {
        var host = new GameHost();
        var canvas = host.World.CreateNode("canvas");
        float unitsPerPixel = 10f / host.Screen.Height; // one local unit = one screen pixel
        canvas.LocalScale = new Vector3(unitsPerPixel, unitsPerPixel, unitsPerPixel);
        var burst = host.World.CreateNode("effect", canvas).AddComponent<ParticleBurst>();
        burst.StartSize = new Vector2(20, 20);
        burst.EndSizeScale = 1;
        burst.Speed = new Vector2(100, 100);
        burst.Gravity = 0;
        burst.Drag = 0;
        host.RunFrames(30);
        var v = Draw(host, burst)[0].Vertices;
        // Corners 0 and 1 are neighbours, giving the side length; corners 0 and 2 are opposite, so
        // their midpoint below is the particle's centre.
        Assert.Equal(20f, Vector2.Distance(v[0].Position, v[1].Position), 2);
        // half a second at 100 px per second, measured from the screen centre
        var centre = (v[0].Position + v[2].Position) / 2;
        Assert.Equal(50f, Vector2.Distance(centre, new Vector2(375, 667)), 0);
    }

    [Fact]
    public void Stop_clears_play_repeats_and_textures_go_with_the_last_burst()
    {
        var (host, burst) = Make();
        burst.PlayOnEnable = false;
        host.RunFrame(1 / 60f);
        Assert.False(burst.IsAlive);

        burst.RepeatInterval = 0.25f;
        burst.Play();
        host.RunSeconds(0.3f);
        // The repeat at 0.25 s adds 12 particles while the first 12 still live, as the shortest
        // lifetime is 0.5 s.
        Assert.Equal(24, burst.AliveCount);
        burst.Stop();
        Assert.False(burst.IsAlive);

        burst.Play();
        var texture = Draw(host, burst)[0].Texture!;
        EngineObject.Destroy(burst.Node);
        host.RunFrame(1 / 60f);
        Assert.True(texture.IsDisposed);
    }
}
