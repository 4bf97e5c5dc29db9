namespace Topple.Game.Localization;

/// <summary>One translated text of the texts file: its key and the Russian and English versions.</summary>
internal sealed class TextsFileEntry
{
    public string? Key { get; set; }

    public string? Ru { get; set; }

    public string? En { get; set; }
}
