using System.Numerics;
using Salon.Engine.Input;

namespace Salon.Engine.Rendering;

/// <summary>What a drawable gets while the render list is compiled: the screen mapping and the output.</summary>
public sealed class RenderContext
{
    private readonly List<DrawCommand> _output;

    public RenderContext(Screen screen, List<DrawCommand> output)
    {
        Screen = screen;
        _output = output;
    }

    public Screen Screen { get; }

    /// <summary>World position to logical screen pixels, top-left origin (the draw-command space).</summary>
    public Vector2 WorldToPixel(Vector3 world)
    {
        var s = Screen.WorldToScreen(world);
        return new Vector2(s.X, Screen.Height - s.Y);
    }

    public void Add(DrawCommand command) => _output.Add(command);
}
