using System.Numerics;
using RColor = Raylib_cs.Color;

namespace Topple.Platform.RaylibBackend;

/// <summary>
/// Between the game's maths and raylib's. System.Numerics matrices act on row vectors; raylib's act on column
/// vectors, so every matrix handed to raylib is transposed. Projections are rebuilt for OpenGL's clip depth
/// (−1 to 1) from System.Numerics' (0 to 1).
/// </summary>
internal static class RaylibConvert
{
    /// <summary>Maps clip depth z in [0, w] to [−w, w].</summary>
    private static readonly Matrix4x4 GlDepth = new(
        1, 0, 0, 0,
        0, 1, 0, 0,
        0, 0, 2, 0,
        0, 0, -1, 1);

    public static Matrix4x4 ToRaylib(in Matrix4x4 m) => Matrix4x4.Transpose(m);

    public static Matrix4x4 ToGlProjection(in Matrix4x4 projection) => projection * GlDepth;

    public static RColor ToRaylib(Rendering.Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static Vector4 ToVector4(Rendering.Color c) => new(c.R, c.G, c.B, c.A);

    /// <summary>A colour's RGB scaled and turned from display values into linear light (gamma 2, as the shader).</summary>
    public static Vector3 ToLinear(Rendering.Color c, float scale = 1f) => new(c.R * c.R * scale, c.G * c.G * scale, c.B * c.B * scale);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
