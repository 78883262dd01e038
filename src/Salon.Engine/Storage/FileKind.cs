using System.Runtime.InteropServices;

namespace Salon.Engine.Storage;

public enum FileKindResult { Missing, Regular, Other, Unknown }

/// <summary>
/// What a path names, following links: a regular file or something else (a FIFO blocks a reader forever,
/// a character device such as /dev/zero never ends). .NET reports neither, so on Unix the kind comes from
/// the C library; where that is unavailable the answer is <see cref="FileKindResult.Unknown"/> and callers
/// rely on their size cap.
/// </summary>
public static partial class FileKind
{
    private const int AtFdCwd = -100;
    private const uint StatxType = 0x1;
    private const int TypeMask = 0xF000;
    private const int Regular = 0x8000;

    public static FileKindResult Of(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            if (!File.Exists(path)) return Directory.Exists(path) ? FileKindResult.Other : FileKindResult.Missing;
            var attributes = File.GetAttributes(path);
            return (attributes & (FileAttributes.Device | FileAttributes.Directory)) != 0 ? FileKindResult.Other : FileKindResult.Regular;
        }
        try
        {
            int mode = OperatingSystem.IsLinux() ? LinuxMode(path) : MacMode(path);
            if (mode < 0) return FileKindResult.Missing;
            return (mode & TypeMask) == Regular ? FileKindResult.Regular : FileKindResult.Other;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return File.Exists(path) ? FileKindResult.Unknown : FileKindResult.Missing;
        }
    }

    // statx has one layout on every Linux architecture: stx_mode is the 16 bits at offset 28.
    private static unsafe int LinuxMode(string path)
    {
        byte* buffer = stackalloc byte[256];
        if (statx(AtFdCwd, path, 0, StatxType, buffer) != 0) return -1;
        return *(ushort*)(buffer + 28);
    }

    // The 64-bit-inode struct stat of macOS puts st_mode, 16 bits, at offset 4; on Intel Macs plain "stat"
    // is the old layout, so the 64-bit-inode entry point is named.
    private static unsafe int MacMode(string path)
    {
        byte* buffer = stackalloc byte[256];
        int result = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? stat_inode64(path, buffer) : stat(path, buffer);
        if (result != 0) return -1;
        return *(ushort*)(buffer + 4);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int statx(int dirfd, string path, int flags, uint mask, byte* buffer);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int stat(string path, byte* buffer);

    [LibraryImport("libc", EntryPoint = "stat$INODE64", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int stat_inode64(string path, byte* buffer);
}
