/*
 * Converts colours and rectangles for drawing and remembers the scissor in force. UiDrawList.Flush
 * calls ClipTo whenever texture or clip changes, and with null at the end, so no clip outlives the
 * frame's draws.
 */
using System.Numerics;
using Raylib_cs;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;
using RlColor = Raylib_cs.Color;

namespace Topple.Platform.UI.Drawing;

/// <summary>Low-level helpers for drawing the interface: colours, rectangles as triangles, and a scissor that changes only when it must.</summary>
internal sealed class RlglPainter
{
    private UiRect? scissor;

    public static RlColor ToRaylib(Rendering.Color c, float alpha) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A * alpha));

    /// <summary>
    /// Appends two triangles sharing the diagonal from (X, Y + Height) to (X + Width, Y), with
    /// every texture coordinate zero.
    /// </summary>
    public static void Quad(List<UiVertex> into, UiRect r)
    {
        into.Add(new UiVertex(new Vector2(r.X, r.Y + r.Height), Vector2.Zero));
        into.Add(new UiVertex(r.Min, Vector2.Zero));
        into.Add(new UiVertex(new Vector2(r.X + r.Width, r.Y), Vector2.Zero));
        into.Add(new UiVertex(new Vector2(r.X, r.Y + r.Height), Vector2.Zero));
        into.Add(new UiVertex(new Vector2(r.X + r.Width, r.Y), Vector2.Zero));
        into.Add(new UiVertex(r.Max, Vector2.Zero));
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
            // Edges round outwards so partly covered pixels stay drawable: X 10.4 with Width 5.2
            // gives x 10 and width 16 - 10 = 6.
            var x = (int)MathF.Floor(c.X);
            var y = (int)MathF.Floor(c.Y);
            Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(c.X + c.Width) - x), Math.Max(0, (int)MathF.Ceiling(c.Y + c.Height) - y));
        }
    }

    /// <summary>
    /// Clamping before the cast stops bright channels wrapping: 1.2 gives 306, then 255.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
