using Raylib_cs;
using Topple.Platform.Diagnostics;

namespace Topple.Platform.RaylibBackend;

/// <summary>
/// Saves what the window shows as a PNG, optionally scaled. It reads the frame that has just been drawn, so the
/// host calls it after the overlays and before the frame is shown. A path that cannot be written is reported and
/// the game plays on.
/// </summary>
internal static class ScreenCapture
{
    public static bool Save(string path, float scale, ILog log)
    {
        if (!string.Equals(Path.GetExtension(path), ".png", StringComparison.OrdinalIgnoreCase))
        {
            log.Error($"The screenshot was not saved: '{path}' must be a .png file.");
            return false;
        }

        string full;
        try
        {
            full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"The screenshot was not saved: the folder for '{path}' cannot be made ({ex.Message}).");
            return false;
        }

        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var factor = Math.Clamp(scale, 0.05f, 8f);
            if (MathF.Abs(factor - 1f) > 1e-3f)
            {
                Raylib.ImageResize(ref image, Math.Max(1, (int)MathF.Round(image.Width * factor)), Math.Max(1, (int)MathF.Round(image.Height * factor)));
            }

            if (!Raylib.ExportImage(image, full))
            {
                log.Error($"The screenshot was not saved: '{full}' cannot be written (read-only folder or full disk?).");
                return false;
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }

        log.Info($"Screenshot saved to {full} ({image.Width}×{image.Height}).");
        return true;
    }
}
