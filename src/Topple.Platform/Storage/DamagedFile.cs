namespace Topple.Platform.Storage;

/// <summary>What the store finds damaged, or in the way, in its data folder is kept for the player: never deleted.</summary>
internal static class DamagedFile
{
    /// <summary>
    /// Renames whatever stands at the path (a damaged file, a folder, a pipe, a link) with the time it was found, so
    /// nothing is lost and the place is free; says what became of it.
    /// </summary>
    public static string SetAside(string path, TimeProvider time)
    {
        var stamp = time.GetUtcNow().ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{path}.damaged-{stamp}";
        for (var n = 2; RegularFile.IsOccupied(aside); n++)
        {
            aside = $"{path}.damaged-{stamp}-{n}";
        }

        try
        {
            // A rename moves a link itself, never what it points to; only a folder needs the folder call.
            if (Directory.Exists(path))
            {
                Directory.Move(path, aside);
            }
            else
            {
                File.Move(path, aside);
            }

            return $"it was set aside as {Path.GetFileName(aside)}";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"it could not be set aside ({ex.Message})";
        }
    }
}
