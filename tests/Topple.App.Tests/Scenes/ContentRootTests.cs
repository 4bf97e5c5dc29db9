/*
 * Checks which content folder the game picks, using folder trees built under a temporary root. The
 * test class is constructed anew for each test, so every test has its own root, and Dispose
 * deletes it with everything made inside.
 */
using Topple.Game.Composition;

namespace Topple.App.Tests.Scenes;

public sealed class ContentRootTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("topple-content-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void Run_from_a_checkout_the_game_reads_the_checkouts_content_not_the_build_copy()
    {
        // Content exists both beside the executable and at the root, so the result shows which one
        // takes precedence.
        var executable = MakeContent("src/Topple.App/bin/Release/net10.0");
        MakeContent("");
        // The solution file marks the root as a checkout; the installed case below has the same
        // two content folders without it.
        File.WriteAllText(Path.Combine(root, "Topple.slnx"), "<Solution />");

        Assert.Equal(Path.Combine(root, "content"), GameContent.FindRoot(executable));
    }

    [Fact]
    public void Installed_without_a_checkout_the_game_reads_the_copy_beside_it()
    {
        var executable = MakeContent("opt/topple");
        MakeContent("");

        Assert.Equal(Path.Combine(executable, "content"), GameContent.FindRoot(executable));
    }

    [Fact]
    public void A_content_folder_given_on_the_command_line_must_hold_content()
    {
        var errors = new StringWriter();
        // The data folder lies under the root, so the log written there is deleted with it.
        var data = Path.Combine(root, "data");

        // No content was made under the root here, so the run must end with code 1.
        Assert.Equal(1, GameRoot.Run(["--content", root, "--data-dir", data], new StringWriter(), errors));
        Assert.Contains($"The folder '{root}' given with --content holds no game content", File.ReadAllText(Path.Combine(data, "topple.log")), StringComparison.Ordinal);
    }

    /// <summary>A folder under the temporary root with a content folder in it; returns the folder.</summary>
    private string MakeContent(string relative)
    {
        var folder = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.Combine(folder, "content"));
        File.WriteAllText(Path.Combine(folder, "content", "texts.json"), "[]");
        return folder;
    }
}
