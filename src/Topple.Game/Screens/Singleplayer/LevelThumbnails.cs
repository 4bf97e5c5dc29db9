using System.Numerics;
using Topple.Game.Composition;
using Topple.Game.Gameplay.Levels;
using Topple.Platform.Rendering;

namespace Topple.Game.Screens.Singleplayer;

/// <summary>
/// A level's card picture, drawn from the level's own paths at the field's domino spacing the first time its card
/// is shown and kept on the level after that: with a hundred levels, painting them all would hold up the start.
/// </summary>
public sealed class LevelThumbnails(IGamePictures art)
{
    private const float Spacing = 0.1f;

    /// <summary>How many pictures have been painted so far.</summary>
    public int Painted { get; private set; }

    public Sprite For(LevelData level)
    {
        ArgumentNullException.ThrowIfNull(level);
        if (level.icon is null)
        {
            IReadOnlyList<IReadOnlyList<Vector2>> paths = level.creators.Select(c => (IReadOnlyList<Vector2>)c.path.CalculateEvenlySpacedPoints(Spacing)).ToList();
            level.icon = new Sprite("level " + level.name, art.LevelThumbnail(paths));
            Painted++;
        }

        return level.icon;
    }
}
