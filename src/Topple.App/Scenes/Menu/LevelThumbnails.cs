using System.Numerics;
using Topple.App.Art;
using Topple.Game.Gameplay;
using Topple.Platform.Rendering;

namespace Topple.App.Scenes.Menu;

/// <summary>Gives every level its card picture, drawn from the level's own paths at the field's domino spacing.</summary>
internal static class LevelThumbnails
{
    private const float Spacing = 0.1f;

    public static void Paint(IEnumerable<LevelData> levels, GameArt art)
    {
        foreach (var level in levels)
        {
            IReadOnlyList<IReadOnlyList<Vector2>> paths = level.creators.Select(c => (IReadOnlyList<Vector2>)c.path.CalculateEvenlySpacedPoints(Spacing)).ToList();
            level.icon ??= new Sprite("level " + level.name, art.LevelThumbnail(paths));
        }
    }
}
