using Salon.Engine;

namespace Salon.Content.Art.ThingsKit;

/// <summary>Composes each customer at the face and bust framings from the face and dress art.</summary>
internal static class PreviewComposer
{
    public static int WriteAll(GameHost host, ArtProvider art, string directory) => 0;
}
