/*
 * Gives one colour everywhere, so At ignores its point.
 */
using System.Numerics;

namespace Topple.Platform.Rendering.Painting;

public sealed class SolidPaint(Color color) : Paint
{
    public Color Color => color;

    public override Color At(Vector2 point) => color;
}
