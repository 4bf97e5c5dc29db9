using System.Runtime.InteropServices;

namespace Topple.Platform.RaylibBackend;

/// <summary>
/// Asks the open window's OpenGL driver its name, and tells whether it draws in software (Mesa's llvmpipe on a
/// machine without a graphics card or under a virtual display), where every pixel costs CPU time.
/// </summary>
internal static class GraphicsDriver
{
    private const uint GlRenderer = 0x1F01;

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swiftshader", "software", "swrast"];

    public static bool IsSoftware(string? renderer) =>
        renderer is not null && SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The renderer name of the current OpenGL context, or null when it cannot be asked.</summary>
    public static unsafe string? RendererName()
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
