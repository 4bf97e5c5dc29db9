/*
 * Gives one test its own directory under the system temp path and deletes it on disposal, whatever
 * then stands at that path.
 */
namespace Topple.Platform.Tests.Storage;

/// <summary>A fresh folder for one test, removed afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "topple-tests", Guid.NewGuid().ToString("N"));

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string[] FileNames() => Directory.GetFiles(Path).Select(System.IO.Path.GetFileName).Order().ToArray()!;

    public void Dispose()
    {
        // WriteBlock may leave a plain file at this path, which Directory.Exists does not report.
        if (System.IO.File.Exists(Path))
        {
            System.IO.File.Delete(Path);
        }

        if (Directory.Exists(Path))
        {
            Directory.Delete(Path, recursive: true);
        }
    }
}
