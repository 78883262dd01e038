using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using Salon.Content.Art.Ui;
using Salon.Engine.Graphics;

namespace Salon.Content.Tests.Art;

/// <summary>
/// The published builds' icon files are kept in the repository; they must be well formed and still show the
/// icon the art draws today (a changed icon recipe with stale files would ship the old icon).
/// </summary>
public class AppIconFilesTests
{
    private const string Regenerate = "regenerate them: dotnet run --project tools/Salon.Shots -- icons src/Salon.Desktop/Packaging";

    private static byte[] Kept(string name, [CallerFilePath] string here = "") =>
        File.ReadAllBytes(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "..", "src", "Salon.Desktop", "Packaging", name));

    /// <summary>Each picture of an .ico: the size its directory entry states (0 is 256) and its bytes.</summary>
    private static List<(int Size, byte[] Png)> IcoPictures(byte[] file)
    {
        Assert.Equal(new byte[] { 0, 0, 1, 0 }, file[..4]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(4));
        var pictures = new List<(int, byte[])>();
        for (int i = 0; i < count; i++)
        {
            var entry = file.AsSpan(6 + 16 * i, 16);
            Assert.Equal(entry[0], entry[1]);
            int length = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]);
            int offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]);
            Assert.InRange(offset + (long)length, 0, file.Length);
            pictures.Add((entry[0] == 0 ? 256 : entry[0], file[offset..(offset + length)]));
        }
        return pictures;
    }

    /// <summary>Each element of an .icns: its type and bytes; the lengths must add up to the file's.</summary>
    private static List<(string Type, byte[] Png)> IcnsPictures(byte[] file)
    {
        Assert.Equal("icns"u8.ToArray(), file[..4]);
        Assert.Equal(file.Length, BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(4)));
        var pictures = new List<(string, byte[])>();
        for (int at = 8; at < file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at + 4));
            Assert.InRange(length, 9, file.Length - at);
            pictures.Add((System.Text.Encoding.ASCII.GetString(file, at, 4), file[(at + 8)..(at + length)]));
            at += length;
        }
        return pictures;
    }

    /// <summary>A kept picture matches the icon drawn now at its size, give or take a rounding step.</summary>
    private static void ShowsTheIconOfToday(byte[] png, int size, string where)
    {
        using var kept = ImageCodec.Decode(png);
        Assert.True(kept is not null, $"{where} is not a readable PNG");
        Assert.True((kept!.Width, kept.Height) == (size, size), $"{where} is {kept.Width}x{kept.Height}, not {size}x{size}");
        using var now = ImageCodec.Decode(AppIconFiles.Png(size))!;
        // another processor may round a blend differently by a step or two; a changed recipe moves far more
        int off = 0;
        for (int i = 0; i < now.Pixels.Length; i++)
        {
            Rgba32 a = kept.Pixels[i], b = now.Pixels[i];
            int most = Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Max(Math.Abs(a.B - b.B), Math.Abs(a.A - b.A)));
            if (most > 8) off++;
        }
        Assert.True(off <= now.Pixels.Length / 2000, $"{where} differs from the icon drawn now in {off} pixels; {Regenerate}");
    }

    [Fact]
    public void The_windows_icon_holds_every_size_of_the_icon_drawn_now()
    {
        var pictures = IcoPictures(Kept(AppIconFiles.IcoName));
        Assert.Equal(AppIconFiles.IcoSizes, pictures.Select(p => p.Size));
        foreach (var (size, png) in pictures) ShowsTheIconOfToday(png, size, $"{AppIconFiles.IcoName} at {size}");
    }

    [Fact]
    public void The_mac_icon_holds_every_size_of_the_icon_drawn_now()
    {
        var pictures = IcnsPictures(Kept(AppIconFiles.IcnsName));
        Assert.Equal(AppIconFiles.IcnsEntries.Select(e => e.Type), pictures.Select(p => p.Type));
        foreach (var ((type, png), (_, size)) in pictures.Zip(AppIconFiles.IcnsEntries))
            ShowsTheIconOfToday(png, size, $"{AppIconFiles.IcnsName} {type}");
    }
}
