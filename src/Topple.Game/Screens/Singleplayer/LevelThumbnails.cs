using System.Numerics;
using Topple.Game.Composition;
using Topple.Game.Gameplay.Levels;
using Topple.Platform.Rendering;

namespace Topple.Game.Screens.Singleplayer;

/// <summary>
/// A level's card picture, drawn from the level's own paths at the field's domino spacing the first time its card
/// is shown and kept on the level after that: with a hundred levels, painting them all would hold up the start.
/// A picture asked for in another colour is painted again in it.
/// </summary>
public sealed class LevelThumbnails(IGamePictures art)
{
    private const float Spacing = 0.1f;

    /// <summary>How many pictures have been painted so far.</summary>
    public int Painted { get; private set; }

    /// <summary>The picture with each row in a colour of its own.</summary>
    public Sprite For(LevelData level) => For(level, null);

    /// <summary>The picture with every row in <paramref name="rows"/>, or each in its own colour when that is null.</summary>
    public Sprite For(LevelData level, Color? rows)
    {
        ArgumentNullException.ThrowIfNull(level);
        if (level.icon is null || level.iconRows != rows)
        {
            IReadOnlyList<IReadOnlyList<Vector2>> paths = level.creators.Select(c => (IReadOnlyList<Vector2>)c.path.CalculateEvenlySpacedPoints(Spacing)).ToList();
            level.icon = new Sprite("level " + level.name, art.LevelThumbnail(paths, rows));
            level.iconRows = rows;
            Painted++;
        }

        return level.icon;
    }
}
