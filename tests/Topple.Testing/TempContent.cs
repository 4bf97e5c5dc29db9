/*
 * Creates a uniquely named folder in the system's temporary directory, writes text files into it
 * along with any subfolders their relative paths need, and deletes everything in it on disposal.
 */
namespace Topple.Testing;

/// <summary>A throw-away content folder for loader tests.</summary>
public sealed class TempContent : IDisposable
{
    public TempContent()
    {
        Root = Directory.CreateTempSubdirectory("topple-content-").FullName;
    }

    public string Root { get; }

    public string Write(string relativePath, string text)
    {
        var file = System.IO.Path.Combine(Root, relativePath);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return file;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
