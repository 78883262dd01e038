/*
 * Covers how a draw's material name leads to an effect: the lookup in MaterialRegistry by name or
 * last path segment, and CpuRenderer's use of the effect it finds. The renderer's built-in effects
 * are compared with the shared Materials list so that the two cannot drift apart. Drawing is
 * checked by one centre pixel and a call counter.
 */
using System.Numerics;
using Salon.Engine.Diagnostics;
using Salon.Engine.Graphics;
using Salon.Engine.Rendering;
using SkiaSharp;

namespace Salon.Engine.Tests.Rendering;

public class MaterialRegistryTests
{
    [Theory]
    [InlineData("Glow", true)]
    [InlineData("Women/Tools/Glow", true)] // a resource path finds its last segment
    [InlineData("GlowX", false)]
    [InlineData("Glow/Other", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void A_material_is_found_by_name_or_by_a_path_ending_in_it(string? material, bool found)
    {
        var registry = new MaterialRegistry<string>();
        registry.Register("Glow", "glow effect");
        Assert.Equal(found ? "glow effect" : null, registry.Find(material));
    }

    [Fact]
    public void An_unknown_material_is_logged_once_and_names_with_a_slash_are_refused()
    {
        var registry = new MaterialRegistry<string>();
        var log = new Log();
        Assert.Null(registry.Find("Sparkle", log));
        Assert.Null(registry.Find("Sparkle", log));
        // Both lookups return null, yet one line is logged, so a material that stays unknown frame
        // after frame does not flood the log.
        Assert.Single(log.Lines, l => l.Contains("'Sparkle' is not known"));
        Assert.Throws<ArgumentException>(() => registry.Register("A/B", "x"));
    }

    [Fact]
    public void Every_material_both_renderers_know_has_a_cpu_effect()
    {
        // Sorting removes the effect of order; a missing, extra or doubled name on either side
        // still fails.
        Assert.Equal(Materials.All.OrderBy(n => n), CpuRenderer.BuiltInMaterials.Select(m => m.Name).OrderBy(n => n));
        using var r = new CpuRenderer(4, 4);
        foreach (var name in Materials.All) Assert.NotNull(r.MaterialEffects.Find(name));
    }

    [Fact]
    public void The_cpu_renderer_draws_a_command_through_the_effect_registered_for_its_material()
    {
        using var r = new CpuRenderer(20, 20) { ClearColor = Color.Black };
        var hidden = new Hide();
        r.MaterialEffects.Register("Hidden", hidden);
        var corners = new Vector2[] { new(0, 0), new(20, 0), new(20, 20), new(0, 20) };
        var uvs = new Vector2[4];
        // The effect neither paints nor calls drawPlain, so the black clear colour remains where a
        // plain quad would be white.
        r.Draw(new[] { DrawCommand.Quad(null, corners, uvs, Color.White, material: "Props/Hidden") });
        Assert.Equal(1, hidden.Calls);
        Assert.Equal(0f, r.GetPixel(10, 10).R);

        // An unregistered name falls back to the plain draw, which turns the pixel white.
        r.Draw(new[] { DrawCommand.Quad(null, corners, uvs, Color.White, material: "Unlisted") });
        Assert.Equal(1f, r.GetPixel(10, 10).R, 2);
    }

    /// <summary>An effect that draws nothing.</summary>
    private sealed class Hide : ICpuMaterial
    {
        public int Calls;
        public void Draw(SKCanvas canvas, DrawCommand command, Action drawPlain) => Calls++;
    }
}
