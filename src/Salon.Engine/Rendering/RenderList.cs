using Salon.Engine.Core;
using Salon.Engine.Diagnostics;
using Salon.Engine.Input;

namespace Salon.Engine.Rendering;

/// <summary>
/// Compiles the live scene into the ordered draw commands both renderers consume: nodes in
/// <see cref="DrawOrder"/>, and on each node its enabled drawables in component order.
/// </summary>
public static class RenderList
{
    // A drawable that throws is logged once and skipped, so one broken component cannot blank every frame.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<object, object> s_reported = new();

    public static List<DrawCommand> Compile(GameHost host)
    {
        var output = new List<DrawCommand>();
        Compile(host.World, host.Screen, output, host.Log);
        return output;
    }

    /// <summary>Appends the scene's commands to <paramref name="output"/> (cleared first).</summary>
    public static void Compile(World world, Screen screen, List<DrawCommand> output, Log? log = null)
    {
        output.Clear();
        var context = new RenderContext(screen, output);
        foreach (var node in DrawOrder.Of(world))
        {
            var components = node.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not IDrawable drawable || !components[i].Enabled || components[i].IsDestroyed) continue;
                try { drawable.CollectDraws(context); }
                catch (Exception e)
                {
                    if (s_reported.TryAdd(drawable, drawable))
                        log?.Error($"{components[i].GetType().Name} on '{node.Name}' failed to draw: {e.Message}");
                }
            }
        }
    }
}
