namespace Salon.Engine.Storage;

/// <summary>
/// Reads a whole file only when it is a regular file no larger than a cap, so a FIFO, a device or a huge
/// file in place of a save can neither hang nor exhaust the program. A leading UTF-8 byte-order mark is
/// dropped.
/// </summary>
public static class BoundedFile
{
    public enum Outcome
    {
        Read,
        Missing,
        /// <summary>Not a regular file, or over the cap: not a save at all.</summary>
        Refused,
        /// <summary>The file is there but reading it failed (permissions, I/O): it may still be good.</summary>
        Failed,
    }

    public readonly record struct Result(Outcome Outcome, ReadOnlyMemory<byte> Bytes, string Problem);

    public static Result Read(string path, long maxBytes)
    {
        var kind = FileKind.Of(path);
        if (kind == FileKindResult.Missing) return new(Outcome.Missing, default, "");
        if (kind == FileKindResult.Other) return new(Outcome.Refused, default, "is not a regular file");
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1);
            // Read to the end, not to Length: the length of a device or a growing file is not what it holds.
            var buffer = new MemoryStream();
            var chunk = new byte[81920];
            int n;
            while ((n = stream.Read(chunk, 0, chunk.Length)) > 0)
            {
                if (buffer.Length + n > maxBytes) return new(Outcome.Refused, default, $"is larger than {maxBytes} bytes");
                buffer.Write(chunk, 0, n);
            }
            return new(Outcome.Read, WithoutBom(new ReadOnlyMemory<byte>(buffer.GetBuffer(), 0, (int)buffer.Length)), "");
        }
        catch (FileNotFoundException) { return new(Outcome.Missing, default, ""); }
        catch (DirectoryNotFoundException) { return new(Outcome.Missing, default, ""); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new(Outcome.Failed, default, $"could not be read ({e.Message})");
        }
    }

    public static ReadOnlyMemory<byte> WithoutBom(ReadOnlyMemory<byte> bytes) =>
        bytes.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes[3..] : bytes;
}
