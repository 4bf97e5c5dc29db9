namespace Topple.Game.Gameplay.Content;

/// <summary>
/// A content file that cannot be used, with the file, the field inside it and what was expected there, so the
/// author can go straight to the fault.
/// </summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, string field, string expected, Exception? inner = null)
        : base(Describe(file, field, expected), inner)
    {
        File = file;
        Field = field;
        Expected = expected;
    }

    public string File { get; }

    /// <summary>The field's place in the file, such as "paths[1].points[4]"; empty for the file as a whole.</summary>
    public string Field { get; }

    public string Expected { get; }

    private static string Describe(string file, string field, string expected) =>
        field.Length == 0 ? $"{file}: {expected}" : $"{file}: field '{field}': {expected}";
}
