using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Topple.Platform.UI.Drawing;

/// <summary>Low-level drawing for the interface: textured triangles through rlgl and a scissor that changes only when it must.</summary>
internal sealed class RlglPainter
{
    private UiRect? scissor;

    public static RlColor ToRaylib(Rendering.Color c, float alpha) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A * alpha));

    public static void Quad(List<UiVertex> into, UiRect r)
    {
        into.Add(new UiVertex(new Vector2(r.X, r.Y + r.Height), Vector2.Zero));
        into.Add(new UiVertex(r.Min, Vector2.Zero));
        into.Add(new UiVertex(new Vector2(r.X + r.Width, r.Y), Vector2.Zero));
        into.Add(new UiVertex(new Vector2(r.X, r.Y + r.Height), Vector2.Zero));
        into.Add(new UiVertex(new Vector2(r.X + r.Width, r.Y), Vector2.Zero));
        into.Add(new UiVertex(r.Max, Vector2.Zero));
    }

    public static void Triangles(List<UiVertex> triangles, uint texture, Rendering.Color color, float alpha, Matrix3x2 toScreen)
    {
        var tint = ToRaylib(color, alpha);
        if (triangles.Count == 0 || tint.A == 0)
        {
            return;
        }

        // rlgl keeps a texture only within quads (starting another kind of primitive resets it), so each
        // triangle goes out as a quad with its last corner repeated, as raylib's own shapes do. The empty
        // quad batch first makes sure the current batch is in quad mode before the texture is set.
        Rlgl.CheckRenderBatchLimit(triangles.Count / 3 * 4);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.End();
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 0; i + 2 < triangles.Count; i += 3)
        {
            Corner(triangles[i], toScreen);
            Corner(triangles[i + 1], toScreen);
            Corner(triangles[i + 2], toScreen);
            Corner(triangles[i + 2], toScreen);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Confines drawing to a window-pixel rectangle (null: the whole window).</summary>
    public void ClipTo(UiRect? clip)
    {
        if (clip == scissor)
        {
            return;
        }

        if (scissor is not null)
        {
            Raylib.EndScissorMode();
        }

        scissor = clip;
        if (clip is { } c)
        {
            var x = (int)MathF.Floor(c.X);
            var y = (int)MathF.Floor(c.Y);
            Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(c.X + c.Width) - x), Math.Max(0, (int)MathF.Ceiling(c.Y + c.Height) - y));
        }
    }

    private static void Corner(UiVertex v, Matrix3x2 toScreen)
    {
        var p = Vector2.Transform(v.Position, toScreen);
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
