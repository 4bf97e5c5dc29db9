using System.Runtime.InteropServices;
using Raylib_cs;

namespace Topple.Platform.RaylibBackend;

/// <summary>
/// Finds out, before the real window opens, whether OpenGL is drawn in software (Mesa's llvmpipe on a machine
/// without a graphics card or under a virtual display). Multisampling must be chosen before a window exists and
/// costs a software rasteriser twice the frame time, so a hidden one-off window asks the driver its name first.
/// </summary>
internal static class GraphicsProbe
{
    private const uint GlRenderer = 0x1F01;

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swiftshader", "software", "swrast"];

    /// <summary>The driver's renderer name, or null when it cannot be asked.</summary>
    public static string? RendererName()
    {
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "probe");
        if (!Raylib.IsWindowReady())
        {
            return null;
        }

        try
        {
            return QueryRenderer();
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    public static bool IsSoftware(string? renderer) =>
        renderer is not null && SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    private static unsafe string? QueryRenderer()
    {
        var library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var handle) || !NativeLibrary.TryGetExport(handle, "glGetString", out var export))
        {
            return null;
        }

        var glGetString = (delegate* unmanaged<uint, byte*>)export;
        var name = glGetString(GlRenderer);
        return name is null ? null : Marshal.PtrToStringUTF8((nint)name);
    }
}
