namespace Topple.Game.Gameplay.Content;

/// <summary>Finds the game's content folder: the nearest "content" folder holding the skins list, looking upwards.</summary>
public static class ContentFolder
{
    public const string Name = "content";

    /// <summary>The content folder at or above <paramref name="startDirectory"/>, or null when there is none.</summary>
    public static string? Find(string startDirectory)
    {
        for (var dir = new DirectoryInfo(startDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = System.IO.Path.Combine(dir.FullName, Name);
            if (File.Exists(System.IO.Path.Combine(candidate, SkinCatalogLoader.FileName)))
            {
                return candidate;
            }
        }

        return null;
    }
}
