using System.Runtime.InteropServices;

namespace TightSpot.Engine;

/// <summary>
/// What a path names once symbolic links are followed. .NET reports a pipe or a device as a plain
/// file, and reading one can block for ever (a pipe nobody writes) or never end (/dev/zero), so on
/// Linux the kernel is asked directly. Elsewhere anything that is not a folder counts as a file.
/// </summary>
internal static class FileKind
{
    public enum Kind
    {
        Missing,
        RegularFile,
        Folder,

        /// <summary>A character or block device: /dev/zero never ends, /dev/null is empty.</summary>
        Device,

        /// <summary>A pipe or a socket: opening or reading one can wait for ever.</summary>
        Special,
    }

    // statx(2): one structure layout on every Linux architecture, unlike stat(2).
    private const int CurrentFolder = -100;
    private const uint WantType = 0x1;
    private const int ModeOffset = 28;
    private const ushort TypeBits = 0xF000;
    private const ushort RegularType = 0x8000;
    private const ushort FolderType = 0x4000;
    private const ushort CharacterDeviceType = 0x2000;
    private const ushort BlockDeviceType = 0x6000;

    public static Kind Of(string path)
    {
        if (OperatingSystem.IsLinux() && AskLinux(path) is { } kind)
            return kind;
        return Directory.Exists(path) ? Kind.Folder : File.Exists(path) ? Kind.RegularFile : Kind.Missing;
    }

    private static Kind? AskLinux(string path)
    {
        var buffer = new byte[256];
        try
        {
            if (statx(CurrentFolder, path, 0, WantType, buffer) != 0)
                return Marshal.GetLastPInvokeError() is 2 or 20 ? Kind.Missing : null; // ENOENT, ENOTDIR
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        var type = (ushort)(BitConverter.ToUInt16(buffer, ModeOffset) & TypeBits);
        return type switch
        {
            RegularType => Kind.RegularFile,
            FolderType => Kind.Folder,
            CharacterDeviceType or BlockDeviceType => Kind.Device,
            _ => Kind.Special,
        };
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int directory, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] result);
}
