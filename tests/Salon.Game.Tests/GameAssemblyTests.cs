using Salon.Game.Services;

namespace Salon.Game.Tests;

public class GameAssemblyTests
{
    /// <summary>The game draws through the content and the engine; an image library in its references means a picture crept back in.</summary>
    [Fact]
    public void The_game_assembly_refers_to_no_drawing_or_window_library()
    {
        var names = typeof(OverlayArt).Assembly.GetReferencedAssemblies().Select(a => a.Name).ToList();
        Assert.Contains("Salon.Engine", names);
        Assert.DoesNotContain(names, n => n!.StartsWith("SkiaSharp", StringComparison.Ordinal) || n == "Raylib-cs");
    }
}
