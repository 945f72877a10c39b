using System.Globalization;
using System.Text;

namespace TightSpot.Engine;

/// <summary>
/// Reads the files the game is given (course files, settings, scripts, the preference file) only
/// when they are regular files of a size that fits their use. A pipe nobody writes would hang the
/// game in its open or its first read, /dev/zero would never end, and a file of gigabytes would
/// take the memory with it: each is refused with an <see cref="UnfitFileException"/> first.
/// </summary>
public static class LimitedFile
{
    /// <summary>Throws unless <paramref name="path"/> names a regular file (after links) of at most <paramref name="maxBytes"/>.</summary>
    /// <exception cref="FileNotFoundException">Nothing is there.</exception>
    /// <exception cref="UnfitFileException">Something other than a regular file is there, or one too large.</exception>
    public static void Check(string path, long maxBytes)
    {
        switch (FileKind.Of(path))
        {
            case FileKind.Kind.Missing:
                throw new FileNotFoundException($"{path} does not exist", path);
            case FileKind.Kind.Folder:
                throw new UnfitFileException(path, "is a folder, not a file");
            case FileKind.Kind.Special or FileKind.Kind.Device:
                throw new UnfitFileException(path, "is not a regular file (a pipe or a device)");
        }
        long length = new FileInfo(path).Length;
        if (length > maxBytes)
            throw TooLarge(path, length, maxBytes);
    }

    /// <summary>The whole file, once <see cref="Check"/> passes; never more than <paramref name="maxBytes"/> however it grows meanwhile.</summary>
    public static byte[] ReadBytes(string path, long maxBytes)
    {
        Check(path, maxBytes);
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1, FileOptions.SequentialScan);
        var buffer = new MemoryStream((int)Math.Min(stream.Length, maxBytes));
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (buffer.Length + read > maxBytes)
                throw TooLarge(path, buffer.Length + read, maxBytes);
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    /// <summary>The whole file as UTF-8 text (a byte order mark is dropped), on the terms of <see cref="ReadBytes"/>.</summary>
    public static string ReadText(string path, long maxBytes)
    {
        var bytes = ReadBytes(path, maxBytes);
        var text = bytes.AsSpan();
        if (text.StartsWith(Encoding.UTF8.Preamble))
            text = text[Encoding.UTF8.Preamble.Length..];
        return Encoding.UTF8.GetString(text);
    }

    /// <summary>Opens a text file to be read a line at a time, once <see cref="Check"/> passes; the reader keeps its lines short.</summary>
    public static StreamReader OpenText(string path, long maxBytes)
    {
        Check(path, maxBytes);
        return new StreamReader(path, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
    }

    /// <summary>A size the way a player reads it: "60 MB", "256 KB", "12 bytes".</summary>
    public static string Size(long bytes) => bytes switch
    {
        >= 1024 * 1024 => string.Create(CultureInfo.InvariantCulture, $"{bytes / (1024.0 * 1024.0):0.#} MB"),
        >= 1024 => string.Create(CultureInfo.InvariantCulture, $"{bytes / 1024.0:0.#} KB"),
        _ => string.Create(CultureInfo.InvariantCulture, $"{bytes} bytes"),
    };

    private static UnfitFileException TooLarge(string path, long length, long maxBytes) =>
        new(path, $"is too large ({Size(length)}; at most {Size(maxBytes)})");
}
