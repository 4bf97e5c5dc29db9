using Topple.Game.Gameplay.Content;

namespace Topple.Game.Tests.Gameplay;

public class LevelLoaderTests
{
    private const string GoodPath = """{ "isClosed": false, "points": [[0, 0], [0.5, 0], [1, 0], [1.5, 0]] }""";

    public static TheoryData<string, string, string> BadSingleplayerFiles => new()
    {
        { $$"""{ "countStartPoints": 0, "paths": [{{GoodPath}}] }""", "countStartPoints", "at least 1" },
        { $$"""{ "countStartPoints": "two", "paths": [{{GoodPath}}] }""", "countStartPoints", "a whole number" },
        { $$"""{ "paths": [{{GoodPath}}] }""", "countStartPoints", "missing" },
        { $$"""{ "countStartPoint": 1, "paths": [{{GoodPath}}] }""", "countStartPoint", "unknown field" },
        { """{ "countStartPoints": 1, "paths": [] }""", "paths", "at least one path" },
        { """{ "countStartPoints": 1, "paths": [{ "points": [[0, 0], [1, 0], [2, 0], [3, 0], [4, 0]] }] }""", "paths[0].points", "3n - 2 points" },
        { """{ "countStartPoints": 1, "paths": [{ "isClosed": true, "points": [[0, 0], [1, 0], [2, 0], [3, 0]] }] }""", "paths[0].points", "3 points per anchor" },
        { """{ "countStartPoints": 1, "paths": [{ "points": [[0, 0], [1, 0], [2, 0, 5], [3, 0]] }] }""", "paths[0].points[2]", "[x, z]" },
        { """{ "countStartPoints": 1, "paths": [{ "points": [[0, 0], [1, "a"], [2, 0], [3, 0]] }] }""", "paths[0].points[1][1]", "a number" },
        { $$"""{ "countStartPoints": 1, "paths": [{{GoodPath}}], "bots": [{ "startPoints": [[0, 0.3]] }] }""", "bots[0].startPoints[0]", "[x, y, z]" },
        { $$"""{ "countStartPoints": 1, "paths": [{{GoodPath}}], "bots": [{ "startPoints": [] }] }""", "bots[0].startPoints", "at least one" },
        { $$"""{ "countStartPoints": 1, "paths": [{{GoodPath}}], "typeLock": "MONEY", "cost": 5 }""", "typeLock", "no lock" },
        { $$"""{ "countStartPoints": 1, "paths": [{{GoodPath}}] """, "", "not valid JSON" },
    };

    public static TheoryData<string, string, string> BadMultiplayerFiles => new()
    {
        { $$"""{ "countStartPoints": 2, "paths": [{{GoodPath}}], "bots": [] }""", "bots", "no authored bots" },
        { $$"""{ "countStartPoints": 2, "paths": [{{GoodPath}}], "typeLock": "LOCKED" }""", "typeLock", "OPEN, MONEY, ADS, ACHIEVEMENTS" },
        { $$"""{ "countStartPoints": 2, "paths": [{{GoodPath}}], "typeLock": "MONEY" }""", "cost", "price above 0" },
        { $$"""{ "countStartPoints": 2, "paths": [{{GoodPath}}], "typeLock": "ADS", "cost": 0 }""", "cost", "number of videos" },
        { $$"""{ "countStartPoints": 2, "paths": [{{GoodPath}}], "typeLock": "OPEN", "cost": 300 }""", "cost", "only coin and advert locks" },
    };

    [Theory]
    [MemberData(nameof(BadSingleplayerFiles))]
    public void A_bad_singleplayer_file_names_the_file_the_field_and_what_was_expected(string json, string field, string expected)
    {
        using var content = new TempContent();
        var file = content.Write("levels/singleplayer/01.json", json);

        var ex = Assert.Throws<ContentException>(() => LevelLoader.LoadSingleplayer(content.Root));

        AssertNames(ex, file, field, expected);
    }

    [Theory]
    [MemberData(nameof(BadMultiplayerFiles))]
    public void A_bad_multiplayer_file_names_the_file_the_field_and_what_was_expected(string json, string field, string expected)
    {
        using var content = new TempContent();
        var file = content.Write("levels/multiplayer/01.json", json);

        var ex = Assert.Throws<ContentException>(() => LevelLoader.LoadMultiplayer(content.Root));

        AssertNames(ex, file, field, expected);
    }

    [Theory]
    [InlineData(new[] { "01.json", "03.json" }, "02.json", "without gaps")]
    [InlineData(new[] { "1.json" }, "1.json", "at least two digits")]
    [InlineData(new[] { "01.json", "intro.json" }, "intro.json", "named by their number")]
    public void Level_files_are_numbered_without_gaps(string[] names, string reported, string expected)
    {
        using var content = new TempContent();
        foreach (var name in names)
        {
            content.Write("levels/singleplayer/" + name, $$"""{ "countStartPoints": 1, "paths": [{{GoodPath}}] }""");
        }

        var ex = Assert.Throws<ContentException>(() => LevelLoader.LoadSingleplayer(content.Root));

        Assert.EndsWith(reported, ex.File);
        Assert.Contains(expected, ex.Message);
    }

    [Fact]
    public void A_good_file_becomes_a_level_with_detached_path_creators()
    {
        using var content = new TempContent();
        content.Write("levels/singleplayer/01.json", $$"""
            {
              // comments and trailing commas are fine for authors
              "name": "Warm-up",
              "countStartPoints": 2,
              "paths": [{{GoodPath}}, { "isClosed": true, "points": [[0, 1], [1, 1], [1, 2], [0, 2], [-1, 2], [-1, 1]] },],
              "bots": [{ "startPoints": [[0.5, 0.3, 0]] }, { "startPoints": [[1, 0.3, 0], [0, 0.3, 1]] }]
            }
            """);

        var level = Assert.Single(LevelLoader.LoadSingleplayer(content.Root));

        Assert.Equal("Warm-up", level.name);
        Assert.Equal(2, level.countStartPoints);
        Assert.Equal(2, level.creators.Count);
        Assert.All(level.creators, c => Assert.Null(c.GameObject.Scene));
        Assert.False(level.creators[0].path.IsClosed);
        Assert.True(level.creators[1].path.IsClosed);
        Assert.Equal(new Vector2(1.5f, 0), level.creators[0].path[3]);
        Assert.Equal([[new Vector3(0.5f, 0.3f, 0)], [new Vector3(1, 0.3f, 0), new Vector3(0, 0.3f, 1)]], level.botsStartPoints.Select(b => b.startPoints));
    }

    [Fact]
    public void A_missing_level_folder_is_named()
    {
        using var content = new TempContent();

        var ex = Assert.Throws<ContentException>(() => LevelLoader.LoadMultiplayer(content.Root));

        Assert.Contains("multiplayer", ex.File);
        Assert.Contains("missing", ex.Message);
    }

    private static void AssertNames(ContentException ex, string file, string field, string expected)
    {
        Assert.Equal(file, ex.File);
        Assert.Equal(field, ex.Field);
        Assert.Contains(expected, ex.Message);
        Assert.StartsWith(file, ex.Message);
    }
}
