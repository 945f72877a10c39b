/*
 * Has IconFiles.Write make a .png, an .ico and an .icns, then parses the bytes by hand to check
 * the containers' structure as well as the images in them. Written writes a file into the test's
 * folder and returns its bytes, and PngSize reads the size of a PNG, alone or embedded. The two
 * container tests walk the entries in file order, checking that they join without gaps and end
 * exactly at the file's end. The last test covers a refused extension.
 */
using System.Buffers.Binary;

namespace TightSpot.Desktop.Tests;

/// <summary>The icon files of the release packages, read back as each system reads them.</summary>
public class IconFilesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each has an empty folder of its own, deleted by
    /// Dispose.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("tightspot-icons-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>A PNG's width and height from its header chunk.</summary>
    private static (int Width, int Height) PngSize(ReadOnlySpan<byte> png)
    {
        Assert.True(png[..8].SequenceEqual(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10 }), "not a PNG");
        // After the 8-byte signature come the first chunk's 4-byte length and its type at 12, so
        // its data, starting with width and height, begins at 16.
        Assert.True(png.Slice(12, 4).SequenceEqual("IHDR"u8));
        return (BinaryPrimitives.ReadInt32BigEndian(png[16..]), BinaryPrimitives.ReadInt32BigEndian(png[20..]));
    }

    private byte[] Written(string name)
    {
        var path = Path.Combine(_folder, name);
        IconFiles.Write(path);
        return File.ReadAllBytes(path);
    }

    [Fact]
    public void The_png_is_the_window_icon_drawn_large_with_rounded_corners_and_a_white_P_on_blue()
    {
        var png = Written("tight-spot.png");
        Assert.Equal((256, 256), PngSize(png));
        // The image is held in native memory, so it is unloaded in the finally block even when an
        // assertion throws.
        var image = Raylib_cs.Raylib.LoadImage(Path.Combine(_folder, "tight-spot.png"));
        try
        {
            Raylib_cs.Color At(int x, int y) => Raylib_cs.Raylib.GetImageColor(image, x, y);
            Assert.Equal(0, At(0, 0).A);
            Assert.Equal(0, At(18, 18).A);    // the corner is rounded
            // The opposite corner is rounded alike: a pixel inside its curve as inside the first one's.
            Assert.Equal((255, 255), (At(19, 29).A, At(236, 226).A));
            Assert.Equal((30, 90, 200), (At(40, 128).R, At(40, 128).G, At(40, 128).B));
            Assert.Equal((255, 255, 255), (At(90, 128).R, At(90, 128).G, At(90, 128).B));
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void The_ico_lists_each_size_with_its_own_png_where_its_entry_points()
    {
        var ico = Written("TightSpot.ico");
        // An .ico starts with a reserved 0 and the type 1 for icons, both little-endian, followed
        // by the number of images.
        Assert.Equal((0, 1), (BinaryPrimitives.ReadUInt16LittleEndian(ico), BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2))));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var sizes = new List<int>();
        // The first image must follow the 6-byte header and the 16-byte entries directly: with
        // three entries, at 6 + 48 = 54.
        int end = 6 + 16 * count;
        for (int i = 0; i < count; i++)
        {
            var entry = ico.AsSpan(6 + 16 * i, 16);
            // The entry has one byte for the width, which can't hold 256, so the format writes
            // that as 0.
            int size = entry[0] == 0 ? 256 : entry[0];
            int length = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]);
            int offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]);
            Assert.Equal(end, offset);
            Assert.Equal((size, size), PngSize(ico.AsSpan(offset, length)));
            sizes.Add(size);
            end = offset + length;
        }
        Assert.Equal(IconFiles.IcoSizes, sizes);
        Assert.Equal(ico.Length, end);
    }

    [Fact]
    public void The_icns_holds_its_sizes_as_typed_elements_whose_lengths_add_up_to_the_file()
    {
        var icns = Written("TightSpot.icns");
        Assert.True(icns.AsSpan(0, 4).SequenceEqual("icns"u8));
        // The length in the header counts the whole file, its own 8 bytes included.
        Assert.Equal(icns.Length, (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(4)));
        var found = new List<(string, int)>();
        for (int offset = 8; offset < icns.Length;)
        {
            string type = System.Text.Encoding.ASCII.GetString(icns, offset, 4);
            // An element's length also includes its 8-byte type and length, so the PNG is 8
            // shorter, while the step to the next element is the full length.
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(offset + 4));
            var (width, height) = PngSize(icns.AsSpan(offset + 8, length - 8));
            Assert.Equal(width, height);
            found.Add((type, width));
            offset += length;
        }
        // Types, sizes and order must all match the declared list.
        Assert.Equal(IconFiles.IcnsImages, found);
    }

    [Fact]
    public void Another_extension_is_refused_and_nothing_is_written()
    {
        var path = Path.Combine(_folder, "icon.bmp");
        // Assert.Throws accepts exactly this exception type, not one derived from it.
        var error = Assert.Throws<CommandLineError>(() => IconFiles.Write(path));
        Assert.Contains(".png, .ico or .icns", error.Message);
        Assert.False(File.Exists(path));
    }
}
