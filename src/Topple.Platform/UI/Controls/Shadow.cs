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

    /// <summary>How many copies are drawn: one behind the text, or four round it for an outline.</summary>
    public int OffsetCount => outline ? 4 : 1;

    /// <summary>
    /// The offset copy <paramref name="index"/> is drawn at; asked for by index because the interface is drawn every
    /// frame and a sequence of them would be a new object each time.
    /// </summary>
    public Vector2 OffsetAt(int index) => index switch
    {
        0 => effectDistance,
        1 => new Vector2(-effectDistance.X, effectDistance.Y),
        2 => new Vector2(effectDistance.X, -effectDistance.Y),
        _ => -effectDistance,
    };
}
