namespace Topple.Game.Gameplay.Content.Json;

/// <summary>The skins file as written.</summary>
internal sealed class SkinsFile
{
    public List<SkinFile?>? AllSkins { get; set; }

    public List<SkinFile?>? OnlyBotSkins { get; set; }
}
