using System.Numerics;
using Topple.Platform.Rendering;

namespace Topple.Game.Gameplay;

/// <summary>
/// How far apart two colours look on the field: CIE 1976 ΔE in L*a*b* to full colour vision and, simulated with the
/// Machado 2009 matrices, to people with deuteranopia, protanopia and tritanopia; and the difference in lightness
/// alone, which is all a grey picture or a washed-out screen keeps. Colour channels are read as sRGB.
/// </summary>
public static class ColourContrast
{
    private static readonly Matrix4x4[] Visions =
    [
        Matrix4x4.Identity,

        // deuteranopia
        new(0.367322f, 0.860646f, -0.227968f, 0, 0.280085f, 0.672501f, 0.047413f, 0, -0.011820f, 0.042940f, 0.968881f, 0, 0, 0, 0, 1),

        // protanopia
        new(0.152286f, 1.052583f, -0.204868f, 0, 0.114503f, 0.786281f, 0.099216f, 0, -0.003882f, -0.048116f, 1.051998f, 0, 0, 0, 0, 1),

        // tritanopia, last so that red-green-only measures can leave it out
        new(1.255528f, -0.076749f, -0.178779f, 0, -0.078411f, 0.930809f, 0.147602f, 0, 0.004733f, 0.691367f, 0.303900f, 0, 0, 0, 0, 1),
    ];

    /// <summary>The smallest ΔE between the two colours over the four kinds of vision.</summary>
    public static float Difference(Color a, Color b) => Difference(a, b, withTritanopia: true);

    /// <summary>The smallest ΔE over full vision and red-green colour blindness, and tritanopia when asked.</summary>
    public static float Difference(Color a, Color b, bool withTritanopia)
    {
        var least = float.MaxValue;
        var visions = withTritanopia ? Visions.Length : Visions.Length - 1;
        for (var i = 0; i < visions; i++)
        {
            least = MathF.Min(least, Vector3.Distance(Lab(Seen(a, Visions[i])), Lab(Seen(b, Visions[i]))));
        }

        return least;
    }

    /// <summary>The difference of the two colours' L* (0 black to 100 white).</summary>
    public static float LightnessDifference(Color a, Color b) => MathF.Abs(Lightness(a) - Lightness(b));

    /// <summary>The colour's L*, from 0 (black) to 100 (white).</summary>
    public static float Lightness(Color c) => Lab(Seen(c, Matrix4x4.Identity)).X;

    private static Vector3 Seen(Color c, Matrix4x4 m)
    {
        var linear = new Vector3(Linear(c.R), Linear(c.G), Linear(c.B));
        var seen = new Vector3(
            (m.M11 * linear.X) + (m.M12 * linear.Y) + (m.M13 * linear.Z),
            (m.M21 * linear.X) + (m.M22 * linear.Y) + (m.M23 * linear.Z),
            (m.M31 * linear.X) + (m.M32 * linear.Y) + (m.M33 * linear.Z));
        return Vector3.Clamp(seen, Vector3.Zero, Vector3.One);
    }

    private static Vector3 Lab(Vector3 rgb)
    {
        var x = ((0.4124f * rgb.X) + (0.3576f * rgb.Y) + (0.1805f * rgb.Z)) / 0.95047f;
        var y = (0.2126f * rgb.X) + (0.7152f * rgb.Y) + (0.0722f * rgb.Z);
        var z = ((0.0193f * rgb.X) + (0.1192f * rgb.Y) + (0.9505f * rgb.Z)) / 1.08883f;
        return new Vector3((116 * F(y)) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z)));
    }

    private static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : (7.787f * t) + (16f / 116f);

    /// <summary>sRGB channel to linear light.</summary>
    private static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
}
