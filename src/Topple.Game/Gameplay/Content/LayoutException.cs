namespace Topple.Game.Gameplay.Content;

/// <summary>A level's paths cannot be laid out as rows: one is too short, or together they stand too many dominoes.</summary>
public sealed class LayoutException(int path, string problem) : Exception(problem)
{
    /// <summary>The index of the path at which the layout stopped.</summary>
    public int Path { get; } = path;
}
