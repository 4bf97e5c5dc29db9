using Topple.Platform.Scenes;

namespace Topple.Platform.Desktop;

/// <summary>
/// Puts a PNG picture on the desktop's clipboard through the desktop's own clipboard tool (xclip on Linux,
/// AppleScript on macOS). Where there is none, the copy is refused and the caller says so.
/// </summary>
public sealed class ImageClipboard : IEngineSystem
{
    private ImageClipboard()
    {
    }

    public IProcessLauncher? Launcher { get; set; }

    public static ImageClipboard Of(Engine engine) => engine.GetSystem<ImageClipboard>() ?? engine.AddSystem(new ImageClipboard());

    /// <summary>The tool and its arguments for a picture file, or null where the desktop has no such tool.</summary>
    public static (string Program, string[] Arguments)? CommandFor(string pngPath)
    {
        if (OperatingSystem.IsMacOS())
        {
            var quoted = pngPath.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\"", "\\\"", StringComparison.Ordinal);
            return ("osascript", ["-e", $"set the clipboard to (read (POSIX file \"{quoted}\") as «class PNGf»)"]);
        }

        return OperatingSystem.IsWindows() ? null : ("xclip", ["-selection", "clipboard", "-t", "image/png", "-i", pngPath]);
    }

    public bool CopyPng(string pngPath) =>
        Launcher is not null && File.Exists(pngPath) && CommandFor(pngPath) is var (program, arguments) && Launcher.Start(program, arguments);
}
