using System.Numerics;
using Topple.Platform.Rendering;

namespace Topple.Game.Composition;

/// <summary>The interface's pictures by name: icons, panel shapes, full-screen backdrops and the level cards' pictures.</summary>
public interface IGamePictures
{
    Sprite Icon(string name);

    Sprite Panel(string name);

    Sprite Backdrop(Backdrop backdrop);

    /// <summary>
    /// A level card's picture of the level's rows, each given by its points: every row in <paramref name="rows"/>,
    /// or each in a colour of its own when that is null.
    /// </summary>
    Picture LevelThumbnail(IReadOnlyList<IReadOnlyList<Vector2>> paths, Color? rows);
}
