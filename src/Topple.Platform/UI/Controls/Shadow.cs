using System.Numerics;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;

namespace Topple.Platform.UI.Controls;

/// <summary>
/// Draws the text on the same object once more behind itself, moved by <see cref="effectDistance"/> reference
/// units (x right, y up) in <see cref="effectColor"/>; with <see cref="outline"/> it is drawn four times round the
/// text instead, so labels stay readable over the bright 3D field.
/// </summary>
public sealed class Shadow : Component
{
    public Color effectColor = new(0, 0, 0, 0.5f);
    public Vector2 effectDistance = new(3, -3);
    public bool outline;

    /// <summary>The offsets the copies are drawn at.</summary>
    public IEnumerable<Vector2> Offsets()
    {
        if (!outline)
        {
            yield return effectDistance;
            yield break;
        }

        yield return effectDistance;
        yield return new Vector2(-effectDistance.X, effectDistance.Y);
        yield return new Vector2(effectDistance.X, -effectDistance.Y);
        yield return -effectDistance;
    }
}
