using System.Numerics;
using Topple.Game.Composition;
using Topple.Game.Gameplay.Levels;
using Topple.Platform.Rendering;

namespace Topple.Game.Screens.Singleplayer;

/// <summary>Gives every level its card picture, drawn from the level's own paths at the field's domino spacing.</summary>
public static class LevelThumbnails
{
    private const float Spacing = 0.1f;

    public static void Paint(IEnumerable<LevelData> levels, IGamePictures art)
    {
        foreach (var level in levels)
        {
            IReadOnlyList<IReadOnlyList<Vector2>> paths = level.creators.Select(c => (IReadOnlyList<Vector2>)c.path.CalculateEvenlySpacedPoints(Spacing)).ToList();
            level.icon ??= new Sprite("level " + level.name, art.LevelThumbnail(paths));
        }
    }
}
