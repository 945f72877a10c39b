using System.Buffers.Binary;
using Raylib_cs;

namespace TightSpot.Desktop;

/// <summary>
/// The game's icon as the files each system's packages want, drawn at every size they hold: a
/// PNG for the Linux desktop entry, an .ico for the Windows executable, an .icns for the macOS
/// app. Both containers hold PNG images, which every current version of either system reads.
/// </summary>
internal static class IconFiles
{
    public const int PngSize = 256;
    public static readonly int[] IcoSizes = [16, 32, 48, 256];

    /// <summary>The .icns element types of the sizes it holds.</summary>
    public static readonly (string Type, int Size)[] IcnsImages = [("ic07", 128), ("ic08", 256), ("ic09", 512)];

    /// <summary>Writes the icon in the format the file's extension names.</summary>
    public static void Write(string path)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        byte[] bytes = Path.GetExtension(path).ToLowerInvariant() switch
        {
            ".png" => Png(PngSize),
            ".ico" => Ico(),
            ".icns" => Icns(),
            _ => throw new CommandLineError($"--write-icon: {path} does not end in .png, .ico or .icns"),
        };
        try
        {
            File.WriteAllBytes(path, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new CommandLineError($"--write-icon: cannot write {path}: {e.Message}");
        }
    }

    public static unsafe byte[] Png(int size)
    {
        var image = WindowIcon.Draw(size);
        try
        {
            int length = 0;
            byte* data;
            fixed (byte* type = ".png\0"u8)
                data = Raylib.ExportImageToMemory(image, (sbyte*)type, &length);
            if (data is null || length <= 0)
                throw new InvalidOperationException($"the {size}-pixel icon could not be encoded");
            var png = new ReadOnlySpan<byte>(data, length).ToArray();
            Raylib.MemFree(data);
            return png;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static byte[] Ico()
    {
        var images = IcoSizes.Select(Png).ToArray();
        const int HeaderSize = 6, EntrySize = 16;
        var file = new byte[HeaderSize + EntrySize * images.Length + images.Sum(i => i.Length)];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)images.Length);
        int offset = HeaderSize + EntrySize * images.Length;
        for (int i = 0; i < images.Length; i++)
        {
            var entry = span.Slice(HeaderSize + EntrySize * i, EntrySize);
            // 256 is written as 0: the field is one byte.
            entry[0] = entry[1] = (byte)(IcoSizes[i] & 0xFF);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)images[i].Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            images[i].CopyTo(span[offset..]);
            offset += images[i].Length;
        }
        return file;
    }

    private static byte[] Icns()
    {
        var images = IcnsImages.Select(i => (i.Type, Data: Png(i.Size))).ToArray();
        const int HeaderSize = 8;
        var file = new byte[HeaderSize + images.Sum(i => HeaderSize + i.Data.Length)];
        var span = file.AsSpan();
        "icns"u8.CopyTo(span);
        BinaryPrimitives.WriteUInt32BigEndian(span[4..], (uint)file.Length);
        int offset = HeaderSize;
        foreach (var (type, data) in images)
        {
            System.Text.Encoding.ASCII.GetBytes(type).CopyTo(span[offset..]);
            BinaryPrimitives.WriteUInt32BigEndian(span[(offset + 4)..], (uint)(HeaderSize + data.Length));
            data.CopyTo(span[(offset + HeaderSize)..]);
            offset += HeaderSize + data.Length;
        }
        return file;
    }
}
