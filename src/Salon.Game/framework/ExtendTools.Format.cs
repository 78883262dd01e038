/*
 * Converts text to colours, overrides single colour channels and formats seconds as clock text.
 * ToColor tries hex digits first and falls back to the name table, giving Color.Clear when both
 * fail. In SetColor the argument type picks the scale: an int 1 means 1/255, a float 1 means full
 * strength, and channels left null keep their value.
 */
using System.Globalization;
using Salon.Engine.Graphics;

namespace FrameWork;

public static partial class ExtendTools
{
    /// <summary>
    /// Keys match in any letter case, so "Red" and "RED" find the same entry.
    /// </summary>
    private static readonly Dictionary<string, Color> s_namedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = new(1, 0, 0), ["cyan"] = new(0, 1, 1), ["blue"] = new(0, 0, 1), ["darkblue"] = new(0, 0, 0.627f),
        ["lightblue"] = new(0.678f, 0.847f, 0.902f), ["purple"] = new(0.502f, 0, 0.502f), ["yellow"] = new(1, 1, 0),
        ["lime"] = new(0, 1, 0), ["fuchsia"] = new(1, 0, 1), ["magenta"] = new(1, 0, 1), ["white"] = new(1, 1, 1),
        ["silver"] = new(0.753f, 0.753f, 0.753f), ["grey"] = new(0.502f, 0.502f, 0.502f), ["gray"] = new(0.502f, 0.502f, 0.502f),
        ["black"] = new(0, 0, 0), ["orange"] = new(1, 0.647f, 0), ["brown"] = new(0.647f, 0.165f, 0.165f),
        ["maroon"] = new(0.502f, 0, 0), ["green"] = new(0, 0.502f, 0), ["olive"] = new(0.502f, 0.502f, 0),
        ["navy"] = new(0, 0, 0.502f), ["teal"] = new(0, 0.502f, 0.502f), ["aqua"] = new(0, 1, 1),
    };

    /// <summary>"#RRGGBB", "#RRGGBBAA" (the hash optional) or a colour name; anything else is (0, 0, 0, 0).</summary>
    public static Color ToColor(string? hex)
    {
        if (string.IsNullOrWhiteSpace(hex)) return Color.Clear;
        // Forcing a leading hash lets the slice below drop one character in both cases; as a
        // result "#red" also resolves as a name.
        string text = hex.StartsWith('#') ? hex : "#" + hex;
        var digits = text.AsSpan(1);
        // The length test alone doesn't settle it: "yellow" has six characters but fails the hex
        // parse, and so reaches the name lookup.
        if ((digits.Length == 6 || digits.Length == 8) && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v))
        {
            // Six digits carry no alpha, so they shift up a byte and get an opaque one: FF8000
            // becomes FF8000FF, matching the RRGGBBAA order unpacked below.
            if (digits.Length == 6) v = (v << 8) | 0xFF;
            return Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        }
        return s_namedColors.TryGetValue(digits.ToString(), out var named) ? named : Color.Clear;
    }

    /// <summary>Replaces the given channels with value / 255.</summary>
    public static Color SetColor(Color color, int? r = null, int? g = null, int? b = null, int? a = null) =>
        new(r is int ri ? ri / 255f : color.R, g is int gi ? gi / 255f : color.G, b is int bi ? bi / 255f : color.B, a is int ai ? ai / 255f : color.A);

    /// <summary>Replaces the given channels.</summary>
    public static Color SetColor(Color color, float? r = null, float? g = null, float? b = null, float? a = null) =>
        new(r ?? color.R, g ?? color.G, b ?? color.B, a ?? color.A);

    /// <summary>"h:m:s" or "m:s" (hours dropped), each part two digits when <paramref name="showDouble"/>.</summary>
    public static string ToTimeString(int seconds, bool showHour, bool showDouble)
    {
        // For 3725 seconds this gives 1, 2 and 5: "01:02:05" with both flags set, "2:5" with
        // neither, as the hour is dropped rather than added to the minutes.
        int h = seconds / 3600, m = seconds % 3600 / 60, s = seconds % 60;
        string f = showDouble ? "00" : "0";
        string hm = m.ToString(f, CultureInfo.InvariantCulture) + ":" + s.ToString(f, CultureInfo.InvariantCulture);
        return showHour ? h.ToString(f, CultureInfo.InvariantCulture) + ":" + hm : hm;
    }
}
