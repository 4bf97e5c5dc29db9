/*
 * Turns the argument list into one immutable set of options, or into a single message about the
 * first problem met. Parse walks the arguments once from left to right: it handles the edit
 * command and the switches without a value itself, and hands each name with its value to Apply,
 * which returns a changed copy of the options. Rules that involve two options are checked only
 * after the walk, so the order on the command line does not matter to them. An option that takes a
 * value must be known to Apply, IsKnown and the usage text alike.
 */
using System.Globalization;
using Topple.Platform.Ads;

namespace Topple.App;

/// <summary>The command line for players, authors and tests. Parsing never throws: a bad line gives a reason.</summary>
public sealed record AppOptions
{
    /// <summary>
    /// Kept by hand: nothing ties this text to the parser, so a new option, range or default has to
    /// be written here as well.
    /// </summary>
    public const string Usage = """
        Usage: Topple [options]
               Topple edit [LEVEL_FILE] [options]   open the level editor on a level file, or on a new level
          --data-dir DIR        keep preferences and logs in DIR instead of the user's data folder
          --content DIR         read levels, skins and texts from DIR (default: the source checkout's
                                content/ when run from one, else the copy beside the executable)
          --lang ru|en          play in Russian or English instead of the system language
          --seed N              seed the random generator (repeatable runs)
          --level N             open single-player level N (from 1) straight away instead of the main menu
          --multiplayer N       open multiplayer level N (from 1) straight away, through the opponent search
          --autoplay            with the game: pick the player's start dominoes automatically (in a match,
                                on each of the player's turns after a short wait)
          --scene NAME          open an author or test scene instead of the game (showcase, showcase-wave, showcase-hud)
          --dominoes N          pieces on the showcase field (default 1000)
          --frames N            run N frames, then exit
          --screenshot FILE     with --frames: save the last frame as a PNG
          --screenshot-scale F  scale the screenshot by F (default 1)
          --frame-report FILE   write every frame's time and phases as JSON on exit (with --autoplay, the run
                                ends when the round does)
          --window WxH          open the window W by H pixels, for example 960x540 (landscape)
          --export-sounds DIR   write every synthesised sound and music track as a WAV file, then exit
          --ads-fill F          share of advert loads that get an advert, 0 to 1 (default 1); the rest fail with "No fill"
          --ads-delay SECONDS   seconds an advert load takes to answer (default 1.5)
          --ads-fail MESSAGE    every advert load fails with MESSAGE
          --ads-never-answer    advert loads never answer
          --ads-answer-twice    the advert networks deliver every callback twice
          --ads-break           full-screen adverts break a second after they open
          --ads-autofinish      full-screen adverts close by themselves at the end of their countdown
          --ads-show KIND       ask for an interstitial or a rewarded advert as soon as one has loaded
          --clock YYYY-MM-DDTHH:MM  start the game's clock at that local time and let it run (for trying the
                                timed and daily gifts on another day)
          --help                show this text
        """;

    /// <summary>
    /// Taken as written; parsing does not check that the folder exists. Null when the option is
    /// absent, as with the other nullable settings.
    /// </summary>
    public string? DataDir { get; init; }

    public string? ContentDir { get; init; }

    /// <summary>
    /// Only the exact lower-case "ru" or "en" gets through parsing.
    /// </summary>
    public string? Language { get; init; }

    /// <summary>
    /// Any 32-bit whole number, zero and negatives included, unlike the counts below, which must be
    /// above zero.
    /// </summary>
    public int? Seed { get; init; }

    /// <summary>
    /// The name is not checked against the list of scenes here, so any text that is not blank gets
    /// through.
    /// </summary>
    public string? Scene { get; init; }

    /// <summary>The single-player level to open, counted from 1 as players count them.</summary>
    public int? Level { get; init; }

    /// <summary>The multiplayer level to open through the opponent search, counted from 1.</summary>
    public int? MultiplayerLevel { get; init; }

    public bool Autoplay { get; init; }

    public int? Dominoes { get; init; }

    /// <summary>
    /// Must be given whenever ScreenshotPath is, which Parse enforces.
    /// </summary>
    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>
    /// Parsing accepts values above 0 and up to 8. It is not nullable, so an absent option cannot
    /// be told from an explicit 1.
    /// </summary>
    public float ScreenshotScale { get; init; } = 1f;

    public string? FrameReportPath { get; init; }

    /// <summary>Write every synthesised sound into this folder and exit, instead of playing.</summary>
    public string? ExportSoundsDir { get; init; }

    /// <summary>The window's size in pixels when asked for; otherwise the phone-shaped default.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>
    /// Setting this does not stop the parse: a mistake elsewhere on the line still yields an error
    /// instead of the help.
    /// </summary>
    public bool ShowHelp { get; init; }

    /// <summary>Open the level editor instead of the game.</summary>
    public bool Edit { get; init; }

    /// <summary>The level file the editor opens; null for a new level.</summary>
    public string? EditFile { get; init; }

    /// <summary>How the simulated advert networks behave.</summary>
    public AdSimulationSettings Ads { get; init; } = new();

    /// <summary>The local time the game's clock starts at, for testers; the system's clock when absent.</summary>
    public DateTime? ClockStart { get; init; }

    /// <summary>A full-screen advert to ask for once one has loaded: "interstitial" or "rewarded".</summary>
    public string? AdsShow { get; init; }

    /// <summary>Runs that measure or take pictures need the exact window size and uncapped frames.</summary>
    public bool IsMeasuredRun => FrameReportPath is not null || ScreenshotPath is not null;

    /// <summary>
    /// Exactly one half of the result is non-null: the options on success, the message on failure.
    /// The first error ends the parse, and options gathered so far are dropped.
    /// </summary>
    public static (AppOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var options = new AppOptions();
        // Holds names without their inline values, so "--seed=1 --seed 2" is caught as a repeat.
        // Matching is case-sensitive.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            // The editor's command, with the level file it opens, may stand before or after the options.
            if (args[i] == "edit" && !options.Edit)
            {
                // The next argument is the file unless it starts with "--": "edit a.json --lang
                // ru" opens a.json, while "edit --lang ru" leaves the file null for a new level.
                // The increment inside the index consumes the file name, so the loop does not meet
                // it again.
                var file = i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null;
                options = options with { Edit = true, EditFile = file };
                continue;
            }

            // Split first, so that the checks below see "--seed" whether the line had "--seed 5"
            // or "--seed=5".
            var (name, inlineValue) = Split(args[i]);
            // A stray word ends here, and so does a second "edit", because the branch above takes
            // only the first.
            if (!name.StartsWith("--", StringComparison.Ordinal) && name != "-h")
            {
                return Fail($"'{args[i]}' is not an option.");
            }

            if (!seen.Add(name))
            {
                return Fail($"{name} is given twice.");
            }

            if (name is "--help" or "-h")
            {
                options = options with { ShowHelp = true };
                continue;
            }

            if (name == "--autoplay")
            {
                options = options with { Autoplay = true };
                continue;
            }

            // Has to come before a value is looked for; otherwise a switch such as --ads-break
            // would swallow the word after it.
            if (AdsFlag(options.Ads, name) is { } ads)
            {
                options = options with { Ads = ads };
                continue;
            }

            string? value = inlineValue;
            // Only a leading "--" marks the next argument as an option, so "--seed -5" reads -5 as
            // the value. A value that itself starts with "--" must be given inline, after an
            // equals sign. An empty inline value is not null, so "--lang= ru" does not borrow the
            // next word.
            if (value is null && i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                value = args[++i];
            }

            if (string.IsNullOrWhiteSpace(value))
            {
                // Apply is never reached without a value, so IsKnown decides here between a
                // forgotten value and a misspelt name.
                return IsKnown(name) ? Fail($"{name} needs a value.") : Fail($"Unknown option {name}.");
            }

            var (next, error) = Apply(options, name, value);
            if (error is not null)
            {
                return Fail(error);
            }

            // Apply returns either options or an error, and the error was ruled out above, so this
            // cannot be null.
            options = next!;
        }

        // Checked after the loop because edit may stand before or after the options it conflicts
        // with.
        if (options.Edit && (options.Scene is not null || options.Level is not null || options.Autoplay))
        {
            return Fail("edit opens the level editor: --scene, --level and --autoplay are for the game.");
        }

        // Without a frame count there is no last frame to take the picture after.
        if (options.ScreenshotPath is not null && options.Frames is null)
        {
            return Fail("--screenshot needs --frames N: the picture is taken after the last frame.");
        }

        return (options, null);
    }

    /// <summary>
    /// Each arm returns a changed copy and no error, or no options and a message. Numbers are read
    /// with the invariant culture, so "0.5" means the same on a system that writes decimal commas.
    /// The range patterns also turn away NaN, which float parsing accepts. The advert arms copy
    /// o.Ads instead of starting afresh, so "--ads-fill 0.5 --ads-delay 3" keeps both settings.
    /// </summary>
    private static (AppOptions? Options, string? Error) Apply(AppOptions o, string name, string value) => name switch
    {
        "--data-dir" => (o with { DataDir = value }, null),
        "--content" => (o with { ContentDir = value }, null),
        "--lang" => value is "ru" or "en" ? (o with { Language = value }, null) : (null, $"--lang takes ru or en, not '{value}'."),
        "--seed" => int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)
            ? (o with { Seed = seed }, null) : (null, $"--seed takes a whole number, not '{value}'."),
        "--scene" => (o with { Scene = value }, null),
        "--level" => Positive(value, name, out var level) is { } e0 ? (null, e0) : (o with { Level = level }, null),
        "--multiplayer" => Positive(value, name, out var match) is { } e3 ? (null, e3) : (o with { MultiplayerLevel = match }, null),
        "--dominoes" => Positive(value, name, out var count) is { } e1 ? (null, e1) : (o with { Dominoes = count }, null),
        "--frames" => Positive(value, name, out var frames) is { } e2 ? (null, e2) : (o with { Frames = frames }, null),
        "--screenshot" => (o with { ScreenshotPath = value }, null),
        "--screenshot-scale" => float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var scale) && scale is > 0f and <= 8f
            ? (o with { ScreenshotScale = scale }, null) : (null, $"--screenshot-scale takes a factor above 0 and up to 8, not '{value}'."),
        "--frame-report" => (o with { FrameReportPath = value }, null),
        "--export-sounds" => (o with { ExportSoundsDir = value }, null),
        "--ads-fill" => float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var fill) && fill is >= 0f and <= 1f
            ? (o with { Ads = o.Ads with { FillRate = fill } }, null) : (null, $"--ads-fill takes a share from 0 to 1, not '{value}'."),
        "--ads-delay" => float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var delay) && delay is >= 0f and <= 3600f
            ? (o with { Ads = o.Ads with { LoadDelaySeconds = delay } }, null) : (null, $"--ads-delay takes seconds from 0 to 3600, not '{value}'."),
        "--ads-fail" => (o with { Ads = o.Ads with { FailureMessage = value } }, null),
        "--ads-show" => value is "interstitial" or "rewarded" ? (o with { AdsShow = value }, null) : (null, $"--ads-show takes interstitial or rewarded, not '{value}'."),
        "--clock" => DateTime.TryParseExact(value, "yyyy-MM-dd'T'HH:mm", CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var clock)
            ? (o with { ClockStart = DateTime.SpecifyKind(clock, DateTimeKind.Local) }, null)
            : (null, $"--clock takes a local date and time as YYYY-MM-DDTHH:MM, for example 2026-12-31T23:58, not '{value}'."),
        "--window" => ParseSize(value) is { } size ? (o with { WindowSize = size }, null)
            : (null, $"--window takes a size as WIDTHxHEIGHT, each from {MinWindowSide} to {MaxWindowSide} pixels, not '{value}'."),
        _ => (null, $"Unknown option {name}."),
    };

    /// <summary>
    /// Both limits are inclusive and apply to width and height separately; the --window error
    /// message quotes them, so it follows any change.
    /// </summary>
    private const int MinWindowSide = 200;
    private const int MaxWindowSide = 8192;

    /// <summary>
    /// Null stands for any malformed or out-of-range size, and Apply turns it into one message.
    /// </summary>
    private static (int Width, int Height)? ParseSize(string value)
    {
        // "960x540" gives two parts and becomes (960, 540); "960x540x2" gives three and is
        // refused. NumberStyles.None allows digits only, so signs and spaces are refused too.
        var parts = value.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width is >= MinWindowSide and <= MaxWindowSide && height is >= MinWindowSide and <= MaxWindowSide
            ? (width, height) : null;
    }

    /// <summary>
    /// Must name each option that Apply accepts. One left out would still work with a value, but
    /// without one it would be reported as unknown.
    /// </summary>
    private static bool IsKnown(string name) => name is "--data-dir" or "--content" or "--export-sounds" or "--window" or "--lang" or "--seed" or "--scene" or "--level" or "--multiplayer" or "--dominoes"
        or "--frames" or "--screenshot" or "--screenshot-scale" or "--frame-report" or "--ads-fill" or "--ads-delay" or "--ads-fail" or "--ads-show" or "--clock";

    /// <summary>The advert switches that take no value.</summary>
    private static AdSimulationSettings? AdsFlag(AdSimulationSettings ads, string name) => name switch
    {
        "--ads-never-answer" => ads with { NeverAnswers = true },
        "--ads-answer-twice" => ads with { AnswersTwice = true },
        "--ads-break" => ads with { FailsWhileShowing = true },
        "--ads-autofinish" => ads with { AutoFinish = true },
        _ => null,
    };

    /// <summary>
    /// Returns the error text, or null on success, which is why callers test for a non-null result
    /// to detect failure. "0" parses but fails the range test, leaving 0 in result, so result may
    /// be used only when null comes back.
    /// </summary>
    private static string? Positive(string value, string name, out int result) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out result) && result > 0
            ? null : $"{name} takes a whole number above 0, not '{value}'.";

    /// <summary>
    /// Gives a null value when there is no inline one, which tells Parse to look at the next
    /// argument.
    /// </summary>
    private static (string Name, string? Value) Split(string arg)
    {
        var equals = arg.IndexOf('=', StringComparison.Ordinal);
        // Cuts at the first equals sign, so "--content=a=b" gives the value "a=b". The index must
        // exceed 2 to leave at least one character of name after the dashes; "--=x" stays whole
        // and is later rejected under that name.
        return arg.StartsWith("--", StringComparison.Ordinal) && equals > 2 ? (arg[..equals], arg[(equals + 1)..]) : (arg, null);
    }

    private static (AppOptions? Options, string? Error) Fail(string error) => (null, error);
}
