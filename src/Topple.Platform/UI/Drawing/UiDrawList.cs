using System.Numerics;
using Raylib_cs;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;
using RlColor = Raylib_cs.Color;

namespace Topple.Platform.UI.Drawing;

/// <summary>
/// The interface's frame as quads in window pixels, gathered in painting order and sent at the end in the order
/// <see cref="UiBatchOrder"/> gives, one texture and clip at a time. Its lists live on between frames.
/// </summary>
internal sealed class UiDrawList
{
    /// <summary>Quads per rlgl batch chunk, well inside raylib's default batch.</summary>
    private const int ChunkQuads = 1024;

    private readonly List<Corner> corners = [];
    private readonly List<UiDrawItem> items = [];
    private readonly UiBatchOrder batchOrder = new();
    private uint openTexture;
    private int openFirst = -1;
    private Vector2 openMin;
    private Vector2 openMax;

    /// <summary>The window-pixel clip of the draws added from now on; null when nothing clips them.</summary>
    public UiRect? Clip { get; set; }

    /// <summary>Draws sent last frame: how many texture or clip switches the interface cost.</summary>
    public int LastDrawCount { get; private set; }

    /// <summary>Starts a draw with one texture; quads follow, then <see cref="End"/>.</summary>
    public void Begin(uint texture)
    {
        openTexture = texture;
        openFirst = corners.Count / 4;
        openMin = new Vector2(float.MaxValue);
        openMax = new Vector2(float.MinValue);
    }

    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector2 uvA, Vector2 uvB, Vector2 uvC, Vector2 uvD, RlColor tint)
    {
        corners.Add(new Corner(a, uvA, tint));
        corners.Add(new Corner(b, uvB, tint));
        corners.Add(new Corner(c, uvC, tint));
        corners.Add(new Corner(d, uvD, tint));
        openMin = Vector2.Min(openMin, Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)));
        openMax = Vector2.Max(openMax, Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    public void End()
    {
        var count = (corners.Count / 4) - openFirst;
        if (count > 0)
        {
            items.Add(new UiDrawItem(openTexture, Clip, UiRect.FromMinMax(openMin, openMax), openFirst, count));
        }

        openFirst = -1;
    }

    /// <summary>Triangles in local units, each sent as a quad with its last corner repeated.</summary>
    public void Triangles(List<UiVertex> triangles, uint texture, RlColor tint, Matrix3x2 toScreen)
    {
        if (triangles.Count < 3 || tint.A == 0)
        {
            return;
        }

        Begin(texture);
        for (var i = 0; i + 2 < triangles.Count; i += 3)
        {
            var a = triangles[i];
            var b = triangles[i + 1];
            var c = triangles[i + 2];
            var pc = Vector2.Transform(c.Position, toScreen);
            Quad(Vector2.Transform(a.Position, toScreen), Vector2.Transform(b.Position, toScreen), pc, pc, a.Uv, b.Uv, c.Uv, c.Uv, tint);
        }

        End();
    }

    /// <summary>Sends the frame's draws through rlgl and empties the list.</summary>
    public void Flush(RlglPainter painter)
    {
        var order = batchOrder.Order(items);
        var draws = 0;
        UiDrawItem? current = null;
        var inChunk = 0;
        RlColor? tint = null;
        for (var o = 0; o < order.Count; o++)
        {
            var item = items[order[o]];
            if (current is not { } open || !open.SameState(item))
            {
                if (current is not null)
                {
                    Rlgl.End();
                }

                painter.ClipTo(item.Clip);
                BeginChunk(item.Texture, item.QuadCount);
                tint = null;
                current = item;
                inChunk = 0;
                draws++;
            }

            for (var q = item.FirstQuad; q < item.FirstQuad + item.QuadCount; q++)
            {
                if (inChunk == ChunkQuads)
                {
                    Rlgl.End();
                    BeginChunk(item.Texture, ChunkQuads);
                    inChunk = 0;
                }

                for (var k = q * 4; k < (q * 4) + 4; k++)
                {
                    var corner = corners[k];

                    // rlgl keeps the colour for the vertices that follow, so it is sent only when it changes.
                    if (tint is not { } last || last.R != corner.Tint.R || last.G != corner.Tint.G || last.B != corner.Tint.B || last.A != corner.Tint.A)
                    {
                        Rlgl.Color4ub(corner.Tint.R, corner.Tint.G, corner.Tint.B, corner.Tint.A);
                        tint = corner.Tint;
                    }

                    Rlgl.TexCoord2f(corner.Uv.X, corner.Uv.Y);
                    Rlgl.Vertex2f(corner.Position.X, corner.Position.Y);
                }

                inChunk++;
            }
        }

        if (current is not null)
        {
            Rlgl.End();
            Rlgl.SetTexture(0);
        }

        painter.ClipTo(null);
        LastDrawCount = draws;
        corners.Clear();
        items.Clear();
    }

    /// <summary>
    /// rlgl keeps a texture only within quads (starting another kind of primitive resets it), so an empty quad
    /// batch first puts the current batch in quad mode before the texture is set, as raylib's own shapes do.
    /// </summary>
    private static void BeginChunk(uint texture, int quads)
    {
        Rlgl.CheckRenderBatchLimit(Math.Min(quads, ChunkQuads) * 4);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.End();
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
    }

    private readonly record struct Corner(Vector2 Position, Vector2 Uv, RlColor Tint);
}
