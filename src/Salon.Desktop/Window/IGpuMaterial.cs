using Salon.Engine.Rendering;

namespace Salon.Desktop.Window;

/// <summary>What the GPU renderer does for a named material: draws the command inside the effect's state.</summary>
internal interface IGpuMaterial : IDisposable
{
    /// <summary>How far past the command's vertices the effect may colour, in screen pixels.</summary>
    float Reach { get; }

    /// <param name="draw">Draws a command (this one, or one the effect derives from it) as a plain command is drawn.</param>
    void Draw(DrawCommand command, Action<DrawCommand> draw);
}
