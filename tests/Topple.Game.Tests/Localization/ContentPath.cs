/*
 * Walks up from the test's output folder to the nearest folder that holds Topple.slnx and joins
 * "content" and the file name to it, without checking that the file exists.
 */
namespace Topple.Game.Tests.Localization;

/// <summary>Finds the shipped content folder from the test's output folder.</summary>
internal static class ContentPath
{
    public static string Of(string fileName)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Topple.slnx")))
            {
                return Path.Combine(dir.FullName, "content", fileName);
            }
        }

        throw new DirectoryNotFoundException("The repository root (Topple.slnx) is not above " + AppContext.BaseDirectory);
    }
}
