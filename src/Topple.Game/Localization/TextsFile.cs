namespace Topple.Game.Localization;

/// <summary>The texts file as written on disk: a format version and the list of translated texts.</summary>
internal sealed class TextsFile
{
    public int? Version { get; set; }

    public List<TextsFileEntry?>? Texts { get; set; }
}
