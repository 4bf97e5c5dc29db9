namespace Topple.Game.Gameplay.Content.Json;

/// <summary>One level file as written; every field is checked before it becomes a level.</summary>
internal sealed class LevelFile
{
    public string? Name { get; set; }

    public int? CountStartPoints { get; set; }

    public float[]? RowsArea { get; set; }

    public List<PathFile?>? Paths { get; set; }

    public List<BotFile?>? Bots { get; set; }

    public string? TypeLock { get; set; }

    public int? Cost { get; set; }
}
