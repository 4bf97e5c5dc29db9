/*
 * Checks how a command line turns into AppOptions and how GameRoot.Run answers one it cannot use.
 * Parse returns a pair: good arguments give options and a null error, bad ones give null options
 * and a message, so a test looks at the error before it touches the options. The last two tests
 * call Run instead, with StringWriters standing for the console, and read its exit code and the
 * text that reached each writer. No state passes from one test to another.
 */
namespace Topple.App.Tests;

public sealed class AppOptionsTests
{
    /// <summary>
    /// A value may be the next argument or follow an equals sign, as in --screenshot-scale=0.5, and
    /// -7 after --seed counts as a value although it starts with a dash.
    /// </summary>
    [Fact]
    public void Every_option_is_read()
    {
        var (options, error) = AppOptions.Parse([
            "--data-dir", "/tmp/topple", "--content", "levels", "--window", "960x540", "--lang", "ru", "--seed", "-7", "--scene", "showcase", "--dominoes", "2000", "--multiplayer", "3",
            "--frames", "120", "--screenshot", "shot.png", "--screenshot-scale=0.5", "--frame-report", "frames.json", "--export-sounds", "sounds"]);
        Assert.Null(error);
        // Comparing whole objects also catches an option that lands in the wrong property or
        // disturbs one that was not asked for.
        Assert.Equal(
            new AppOptions
            {
                DataDir = "/tmp/topple",
                ContentDir = "levels",
                WindowSize = (960, 540),
                Language = "ru",
                Seed = -7,
                Scene = "showcase",
                Dominoes = 2000,
                MultiplayerLevel = 3,
                Frames = 120,
                ScreenshotPath = "shot.png",
                ScreenshotScale = 0.5f,
                FrameReportPath = "frames.json",
                ExportSoundsDir = "sounds",
            },
            options);
        Assert.True(options!.IsMeasuredRun);
    }

    [Fact]
    public void The_advert_options_set_how_the_simulated_networks_behave()
    {
        // Switches such as --ads-never-answer take no value, so the argument behind one is read as
        // the next option. "Network error" is a single argument, space included.
        var (options, error) = AppOptions.Parse([
            "--ads-fill", "0.25", "--ads-delay=3", "--ads-fail", "Network error", "--ads-never-answer", "--ads-answer-twice",
            "--ads-break", "--ads-autofinish", "--level", "2"]);
        Assert.Null(error);
        Assert.Equal(
            new Topple.Platform.Ads.AdSimulationSettings
            {
                FillRate = 0.25f,
                LoadDelaySeconds = 3,
                FailureMessage = "Network error",
                NeverAnswers = true,
                AnswersTwice = true,
                FailsWhileShowing = true,
                AutoFinish = true,
            },
            options!.Ads);
        Assert.Equal(2, options.Level);
    }

    /// <summary>
    /// The second row is a leap day, so the date has to be checked against its year. Neither row
    /// gives seconds, and the result must have 0 there.
    /// </summary>
    [Theory]
    [InlineData("2026-12-31T23:58", 2026, 12, 31, 23, 58)]
    [InlineData("2028-02-29T00:00", 2028, 2, 29, 0, 0)]
    public void The_clock_option_names_a_local_time_to_start_the_game_clock_at(string value, int year, int month, int day, int hour, int minute)
    {
        var (options, error) = AppOptions.Parse(["--clock", value]);
        Assert.Null(error);
        Assert.Equal(new DateTime(year, month, day, hour, minute, 0, DateTimeKind.Local), options!.ClockStart);
        // DateTime equality compares ticks and ignores Kind, so the comparison above would also
        // accept a UTC or unspecified time.
        Assert.Equal(DateTimeKind.Local, options.ClockStart!.Value.Kind);
    }

    /// <summary>
    /// A row gives the expected file first, then the command line. The file is the plain argument
    /// right after edit: in the second row /tmp/d belongs to --data-dir, and in the third an option
    /// follows edit, so the file stays null and the editor starts a new level.
    /// </summary>
    [Theory]
    [InlineData("content/levels/singleplayer/03.json", "edit", "content/levels/singleplayer/03.json", "--frames", "5")]
    [InlineData("content/levels/multiplayer/01.json", "--data-dir", "/tmp/d", "edit", "content/levels/multiplayer/01.json")]
    [InlineData(null, "edit", "--window", "800x600")]
    [InlineData(null, "--seed", "3", "edit")]
    public void The_edit_command_opens_the_editor_on_its_file_or_a_new_level_whatever_options_surround_it(string? file, params string[] args)
    {
        var (options, error) = AppOptions.Parse(args);

        Assert.Null(error);
        Assert.True(options!.Edit);
        Assert.Equal(file, options.EditFile);
    }

    [Fact]
    public void No_options_plays_the_game_as_it_is()
    {
        var (options, error) = AppOptions.Parse([]);
        Assert.Null(error);
        Assert.Equal(new AppOptions(), options);
        Assert.False(options!.IsMeasuredRun);
    }

    /// <summary>
    /// A row gives the expected text, then the command line. In --dominoes -5 the -5 is taken as
    /// the value and fails the range, whereas in --data-dir --frames 3 the next argument is itself
    /// an option, so the value is reported missing. A size of 10x10 has the right form and is still
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("Unknown option --fast", "--fast", "1")]
    [InlineData("'stray' is not an option", "stray")]
    [InlineData("--lang takes ru or en", "--lang", "de")]
    [InlineData("--seed takes a whole number", "--seed", "x")]
    [InlineData("--frames takes a whole number above 0", "--frames", "0")]
    [InlineData("--dominoes takes a whole number above 0", "--dominoes", "-5")]
    [InlineData("--multiplayer takes a whole number above 0", "--multiplayer", "0")]
    [InlineData("--screenshot-scale takes a factor", "--screenshot-scale", "9")]
    [InlineData("--window takes a size as WIDTHxHEIGHT", "--window", "960")]
    [InlineData("--window takes a size as WIDTHxHEIGHT", "--window", "10x10")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--data-dir needs a value", "--data-dir", "--frames", "3")]
    [InlineData("--seed is given twice", "--seed", "1", "--seed", "2")]
    [InlineData("--screenshot needs --frames", "--screenshot", "a.png")]
    [InlineData("edit opens the level editor: --scene, --level and --autoplay are for the game", "edit", "--level", "3")]
    [InlineData("'again.json' is not an option", "edit", "one.json", "again.json")]
    [InlineData("--ads-fill takes a share from 0 to 1", "--ads-fill", "1.5")]
    [InlineData("--ads-delay takes seconds", "--ads-delay", "-1")]
    [InlineData("--clock takes a local date and time as YYYY-MM-DDTHH:MM", "--clock", "2026-13-01T00:00")]
    [InlineData("--clock takes a local date and time as YYYY-MM-DDTHH:MM", "--clock", "31.12.2026 23:58")]
    public void A_bad_command_line_says_what_is_wrong(string expected, params string[] args)
    {
        var (options, error) = AppOptions.Parse(args);
        Assert.Null(options);
        // The expected text need only be part of the message, but its case has to match.
        Assert.Contains(expected, error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_bad_command_line_prints_the_usage_and_fails()
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        // Run reports a bad command line through exit code 2 and puts both the reason and the
        // usage in the error writer.
        Assert.Equal(2, GameRoot.Run(["--bogus", "1"], output, errors));
        Assert.Contains("Unknown option --bogus", errors.ToString(), StringComparison.Ordinal);
        Assert.Contains("Usage: Topple", errors.ToString(), StringComparison.Ordinal);

        // Asking for help is a success: the code is 0 and the usage goes to the normal output,
        // which is why that writer is read below.
        Assert.Equal(0, GameRoot.Run(["--help"], output, errors));
        foreach (var option in new[] { "--frame-report FILE", "--export-sounds DIR", "--content DIR", "--window WxH" })
        {
            Assert.Contains(option, output.ToString(), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void An_unknown_scene_is_named_with_the_ones_there_are()
    {
        var errors = new StringWriter();
        Assert.Equal(2, GameRoot.Run(["--scene", "nowhere"], new StringWriter(), errors));
        Assert.Contains("There is no scene 'nowhere'. Scenes: showcase, showcase-wave, showcase-hud.", errors.ToString(), StringComparison.Ordinal);
    }
}
