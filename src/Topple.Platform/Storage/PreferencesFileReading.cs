namespace Topple.Platform.Storage;

/// <summary>What reading one preferences file gave: its values when good, otherwise what is wrong with it.</summary>
internal sealed record PreferencesFileReading(
    PreferencesFileState State,
    IReadOnlyList<KeyValuePair<string, PreferenceValue>> Values,
    string Problem)
{
    public static readonly PreferencesFileReading Missing = new(PreferencesFileState.Missing, [], "it does not exist");

    /// <summary>What was left out of a good file, each a line for the log: a value its group's type cannot hold.</summary>
    public IReadOnlyList<string> Dropped { get; init; } = [];

    public static PreferencesFileReading Good(IReadOnlyList<KeyValuePair<string, PreferenceValue>> values, IReadOnlyList<string>? dropped = null) =>
        new(PreferencesFileState.Good, values, string.Empty) { Dropped = dropped ?? [] };

    public static PreferencesFileReading Damaged(string problem) => new(PreferencesFileState.Damaged, [], problem);

    public static PreferencesFileReading Newer(int format) =>
        new(PreferencesFileState.Newer, [], $"it was written by a newer version of the game (format {format})");
}
