namespace Salon.Content.Sounds;

/// <summary>How one named clip is made: its family and the code that writes it into a fresh buffer.</summary>
internal sealed record SoundRecipe(string Name, SoundKind Kind, double Seconds, Action<SynthBuffer> Write)
{
    public bool Loops => Kind is SoundKind.Loop or SoundKind.Music;

    /// <summary>Renders and masters the clip.</summary>
    public float[] Render()
    {
        var buffer = new SynthBuffer(Seconds, Name, circular: Loops);
        Write(buffer);
        Mastering.Finish(buffer.Data, Kind);
        return buffer.Data;
    }
}
