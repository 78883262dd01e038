namespace Salon.Content.Sounds;

/// <summary>Equal-tempered pitch by MIDI note number (69 = A4 = 440 Hz).</summary>
internal static class Note
{
    public static double Hz(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);
}
