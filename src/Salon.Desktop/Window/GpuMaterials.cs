using Salon.Engine.Rendering;

namespace Salon.Desktop.Window;

/// <summary>
/// The GPU effect of every material both renderers know (<see cref="Materials.All"/>). Kept apart from the
/// renderer so reading the table loads no window library.
/// </summary>
internal static class GpuMaterials
{
    public static readonly IReadOnlyList<(string Name, Func<IGpuMaterial> Create)> BuiltIn = new (string, Func<IGpuMaterial>)[]
    {
        (Materials.GuideShadow, () => new GpuGuideShadow()),
    };
}
