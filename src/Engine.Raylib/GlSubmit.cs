using System.Runtime.InteropServices;

namespace Brumhall.Engine.Raylib;

/// <summary>
/// Hands the commands queued so far to the driver (glFlush). A software rasteriser bins a frame's triangles on
/// the drawing thread and shades them on its worker threads only once the frame is handed over; handing it over
/// in parts lets the workers shade the first part while the rest is still being binned. The library's own
/// bindings have no such call, so it is looked up in the system's OpenGL library once; without it nothing is
/// submitted early and drawing is unchanged.
/// </summary>
internal static unsafe class GlSubmit
{
    static readonly delegate* unmanaged<void> flush = Find();

    public static bool available => flush != null;

    public static void Flush()
    {
        if (flush != null) flush();
    }

    static delegate* unmanaged<void> Find()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (var name in names)
        {
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            if (NativeLibrary.TryGetExport(lib, "glFlush", out var fn)) return (delegate* unmanaged<void>)fn;
        }
        Log.Info("RaylibBackend: no glFlush found; frames are handed to the driver whole");
        return null;
    }
}
