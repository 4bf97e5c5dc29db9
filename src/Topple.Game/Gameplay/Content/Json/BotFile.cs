namespace Topple.Game.Gameplay.Content.Json;

/// <summary>A bot as written: the world positions [x, y, z] of its start dominoes.</summary>
internal sealed class BotFile
{
    public List<float[]?>? StartPoints { get; set; }
}
