using System.Numerics;

namespace Topple.Platform.Rendering.Painting;

/// <summary>What a shape is filled with: a colour for each point of the picture (straight alpha).</summary>
public abstract class Paint
{
    public abstract Color At(Vector2 point);

    public static implicit operator Paint(Color color) => new SolidPaint(color);
}
