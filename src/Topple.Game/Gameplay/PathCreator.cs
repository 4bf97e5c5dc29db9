using System.Numerics;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Path = Topple.Game.Gameplay.Curve.Path;

namespace Topple.Game.Gameplay;

/// <summary>
/// Holds one path of a level. The colours and sizes only style the path editing tool; the game reads
/// <see cref="path"/> alone.
/// </summary>
public sealed class PathCreator : Component
{
    public Path path = new(Vector2.Zero);

    public Color anchorCol = new(1, 0, 0);
    public Color controlCol = Color.White;
    public Color segmentCol = new(0, 1, 0);
    public Color selectedSegmentCol = new(1, 1, 0);
    public float anchorDiameter = 0.1f;
    public float controlDiameter = 0.075f;
    public bool displayControlPoints = true;

    /// <summary>
    /// Starts over with one segment centred on this object. The level plane's second axis is world z, so the
    /// centre is taken from the object's x and z.
    /// </summary>
    public void CreatePath()
    {
        var position = GameObject.Position;
        path = new Path(new Vector2(position.X, position.Z));
    }
}
