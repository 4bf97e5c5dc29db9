namespace Topple.Game.Multiplayer.Json;

/// <summary>The nicknames file as written.</summary>
internal sealed class NicknamesFile
{
    public string? NamesSource { get; set; }

    public List<NicknameListFile?>? Lists { get; set; }
}

/// <summary>One list of the nicknames file as written.</summary>
internal sealed class NicknameListFile
{
    public string? Name { get; set; }

    public List<string?>? Names { get; set; }
}
