using Topple.Platform.Scenes;

namespace Topple.Platform.Desktop;

/// <summary>What the game knows about its own installation: its package identifier and its data folder.</summary>
public sealed class ApplicationInfo
{
    public string PackageIdentifier { get; set; } = "games.topple.dominoes";

    /// <summary>Where the game may write its own files; the temporary folder until the host says otherwise.</summary>
    public string DataFolder { get; set; } = Path.GetTempPath();

    public static ApplicationInfo Of(Engine engine) => engine.Global<ApplicationInfo>();
}
