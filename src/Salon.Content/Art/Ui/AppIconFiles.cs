using System.Buffers.Binary;
using Salon.Engine.Graphics;

namespace Salon.Content.Art.Ui;

/// <summary>
/// The program's icon as the files a published build carries: a Windows <c>.ico</c> (the executable's icon)
/// and a macOS <c>.icns</c> (the app bundle's icon). Each size is drawn afresh from the window icon's recipe,
/// so small sizes stay crisp instead of being shrunk from the large one. Both hold PNG pictures, which every
/// Windows since Vista and every macOS since 10.7 read.
/// </summary>
public static class AppIconFiles
{
    public const string IcoName = "Salon.ico", IcnsName = "Salon.icns";

    /// <summary>The sizes in the <c>.ico</c>: the shell picks among them for lists, tiles and the task bar.</summary>
    public static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The <c>.icns</c> entries and their pixel sizes (the retina types reuse the same pictures).</summary>
    public static readonly (string Type, int Size)[] IcnsEntries =
        [("ic11", 32), ("ic12", 64), ("ic07", 128), ("ic08", 256), ("ic13", 256), ("ic09", 512), ("ic14", 512), ("ic10", 1024)];

    /// <summary>The icon drawn at <paramref name="size"/> pixels square, as PNG.</summary>
    public static byte[] Png(int size)
    {
        using var texture = SkiaTextures.Draw(size, size, c => SpecialPainter.AppIcon(c, size), "app icon");
        return ImageCodec.EncodePng(texture);
    }

    /// <summary>An icon directory (type 1) whose entries are PNG pictures; 256 is written as 0, as the format asks.</summary>
    public static byte[] Ico()
    {
        var pictures = IcoSizes.Select(Png).ToArray();
        using var file = new MemoryStream();
        using var w = new BinaryWriter(file);
        w.Write((ushort)0);
        w.Write((ushort)1);
        w.Write((ushort)pictures.Length);
        int offset = 6 + 16 * pictures.Length;
        for (int i = 0; i < pictures.Length; i++)
        {
            byte side = (byte)(IcoSizes[i] >= 256 ? 0 : IcoSizes[i]);
            w.Write(side);
            w.Write(side);
            w.Write((byte)0); // no palette
            w.Write((byte)0);
            w.Write((ushort)1); // planes
            w.Write((ushort)32); // bits a pixel
            w.Write((uint)pictures[i].Length);
            w.Write((uint)offset);
            offset += pictures[i].Length;
        }
        foreach (var p in pictures) w.Write(p);
        w.Flush();
        return file.ToArray();
    }

    /// <summary>An icon family: "icns", the whole length, then each entry as its type, its length (header included) and its PNG, all big-endian.</summary>
    public static byte[] Icns()
    {
        var pictures = IcnsEntries.Select(e => e.Size).Distinct().ToDictionary(s => s, Png);
        int length = 8 + IcnsEntries.Sum(e => 8 + pictures[e.Size].Length);
        var file = new byte[length];
        int at = 0;
        void Header(string type, int size)
        {
            for (int i = 0; i < 4; i++) file[at + i] = (byte)type[i];
            BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(at + 4), size);
            at += 8;
        }
        Header("icns", length);
        foreach (var (type, size) in IcnsEntries)
        {
            var png = pictures[size];
            Header(type, 8 + png.Length);
            png.CopyTo(file, at);
            at += png.Length;
        }
        return file;
    }
}
