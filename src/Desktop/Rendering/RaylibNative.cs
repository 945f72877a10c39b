using System.Runtime.InteropServices;

namespace TightSpot.Desktop;

/// <summary>The few functions of the native raylib library that the C# binding leaves out or declares wrongly.</summary>
internal static partial class RaylibNative
{
    /// <summary>Copies a rectangle of the bound read framebuffer into the bound draw framebuffer, nearest pixel.</summary>
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    public static partial void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    private const uint GlRendererName = 0x1F01;

    /// <summary>
    /// The OpenGL renderer string of the window's context ("llvmpipe (LLVM 15.0.7, 256 bits)", a
    /// card's name), or "" when it cannot be read. raylib keeps the driver's glGetString in a
    /// pointer it exports; where it does not, the system's OpenGL library answers.
    /// </summary>
    public static unsafe string Renderer()
    {
        delegate* unmanaged<uint, byte*> getString = null;
        if (NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var raylib)
            && NativeLibrary.TryGetExport(raylib, "glad_glGetString", out var slot))
            getString = *(delegate* unmanaged<uint, byte*>*)slot;
        if (getString == null)
            foreach (var name in new[] { "libGL.so.1", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
                if (NativeLibrary.TryLoad(name, out var gl) && NativeLibrary.TryGetExport(gl, "glGetString", out var function))
                {
                    getString = (delegate* unmanaged<uint, byte*>)function;
                    break;
                }
        if (getString == null)
            return "";
        var text = getString(GlRendererName);
        return text == null ? "" : Marshal.PtrToStringUTF8((nint)text) ?? "";
    }
}
