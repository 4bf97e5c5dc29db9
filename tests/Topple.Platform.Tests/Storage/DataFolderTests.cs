using Topple.Platform.Storage;

namespace Topple.Platform.Tests.Storage;

public class DataFolderTests
{
    // Unix paths: the rule applies on Linux, where the game and its checks run.
    [Theory]
    [InlineData("/data/home", "/data/home/topple")]
    [InlineData(null, "/home/player/.local/share/topple")]
    [InlineData("", "/home/player/.local/share/topple")]
    [InlineData("relative/data", "/home/player/.local/share/topple")]
    public void The_desktop_data_home_holds_the_folder_when_it_is_a_full_path(string? xdgDataHome, string expected)
    {
        // A null, empty or relative data home is passed over in favour of .local/share under the
        // home folder.
        Assert.Equal(expected, DataFolder.ForFreeDesktop(xdgDataHome, "/home/player"));
    }

    /// <summary>Without a home the folder would be relative, so each start folder would get saves of its own.</summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData(null, "relative/home")]
    [InlineData("relative/data", "")]
    public void Without_a_usable_home_or_data_home_there_is_no_folder_rather_than_a_relative_one(string? xdgDataHome, string home)
    {
        Assert.Null(DataFolder.ForFreeDesktop(xdgDataHome, home));
    }

    [Fact]
    public void A_full_data_home_serves_without_a_home()
    {
        Assert.Equal("/data/home/topple", DataFolder.ForFreeDesktop("/data/home", ""));
    }

    [Fact]
    public void A_data_dir_option_wins_and_is_made_absolute()
    {
        Assert.Equal(Path.GetFullPath("saves"), DataFolder.Resolve("saves"));
        // With no option the result must come from elsewhere than the current directory.
        Assert.NotEqual(Path.GetFullPath("saves"), DataFolder.Resolve(null));
    }
}
