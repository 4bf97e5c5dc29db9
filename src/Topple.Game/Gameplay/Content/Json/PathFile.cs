namespace Topple.Game.Gameplay.Content.Json;

/// <summary>A path as written: anchors and controls as [x, z] pairs in the level plane.</summary>
internal sealed class PathFile
{
    public bool? IsClosed { get; set; }

    public List<float[]?>? Points { get; set; }
}
