namespace Topple.Game.Gameplay.Content;

/// <summary>The patterns and faces the game paints; a skin may name only these.</summary>
public static class SkinArtNames
{
    public static readonly IReadOnlyList<string> Patterns = ["stripes", "dots", "checks", "zigzag", "stars", "waves", "hearts"];

    public static readonly IReadOnlyList<string> Faces =
        ["happy", "joy", "wink", "surprised", "cool", "sleepy", "love", "silly", "grumpy", "shy", "cat", "dizzy"];
}
