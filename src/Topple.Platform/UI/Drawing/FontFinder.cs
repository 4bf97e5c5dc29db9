using System.Diagnostics;
using Topple.Platform.UI.Typography;

namespace Topple.Platform.UI.Drawing;

/// <summary>
/// Finds a font file with Latin and Cyrillic for a typeface: asks fontconfig first (the family names are the
/// game's own, never outside input), then tries the usual places of DejaVu, Noto and Liberation fonts.
/// </summary>
public static class FontFinder
{
    private static readonly string[] RegularPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "C:\\Windows\\Fonts\\arial.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
    ];

    private static readonly string[] BoldPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "C:\\Windows\\Fonts\\arialbd.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
    ];

    /// <summary>The path of a usable font file, or null when the system has none.</summary>
    public static string? Find(UiFont font) =>
        AskFontconfig(font) ?? (font.IsBold ? BoldPaths : RegularPaths).FirstOrDefault(File.Exists);

    private static readonly TimeSpan LookupTimeout = TimeSpan.FromSeconds(2);

    private static string? AskFontconfig(UiFont font)
    {
        var path = RunLookup("fc-match", ["-f", "%{file}", font.Family + (font.IsBold ? ":bold" : "") + ":lang=ru"], LookupTimeout);
        return path is not null && IsFontFile(path) ? path : null;
    }

    /// <summary>
    /// The trimmed output of a lookup command, or null when it cannot start or does not finish in time (then it is
    /// killed). Both streams are read while it runs, so a chatty or stuck lookup can never hold the start.
    /// </summary>
    internal static string? RunLookup(string command, IReadOnlyList<string> arguments, TimeSpan timeout)
    {
        try
        {
            var info = new ProcessStartInfo(command)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                CreateNoWindow = true,
            };
            foreach (var argument in arguments)
            {
                info.ArgumentList.Add(argument);
            }

            using var process = Process.Start(info);
            if (process is null)
            {
                return null;
            }

            process.ErrorDataReceived += static (_, _) => { };
            process.BeginErrorReadLine();
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(timeout))
            {
                process.Kill(entireProcessTree: true);
                return null;
            }

            return output.Wait(timeout) ? output.Result.Trim() : null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    private static bool IsFontFile(string path) =>
        path.Length > 0 && File.Exists(path)
        && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));
}
