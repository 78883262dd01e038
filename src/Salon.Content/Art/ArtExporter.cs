using Salon.Engine;

namespace Salon.Content.Art;

/// <summary>Writes every sprite as a PNG under its resource path, contact sheets and composed previews.</summary>
public static class ArtExporter
{
    /// <summary>Returns the number of files written.</summary>
    public static int Export(GameHost host, string directory)
    {
        throw new NotImplementedException("art export is not written yet");
    }
}
