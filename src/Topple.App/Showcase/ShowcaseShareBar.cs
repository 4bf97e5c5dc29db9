using System.Numerics;
using Raylib_cs;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Material = Topple.Platform.Rendering.Material;

namespace Topple.App.Showcase;

/// <summary>
/// The showcase's heads-up strip: the field's share of each colour as overlapping pills across the top of the
/// screen, the way a round shows who is ahead. It counts the pieces once, when the field has been built.
/// </summary>
public sealed class ShowcaseShareBar : Component, IOverlayDrawer
{
    private readonly List<(Raylib_cs.Color Color, float End)> segments = [];

    /// <summary>The bar's top edge, in pixels of a 1080-wide screen: below whatever strip the interface has there.</summary>
    public float top = 300f;

    public int OverlayOrder => 0;

    public void DrawOverlay(Vector2 screenSize)
    {
        var scale = screenSize.X / 1080f;
        var bar = new Rectangle(90f * scale, top * scale, 900f * scale, 54f * scale);
        var shadow = bar with { Y = bar.Y + (8f * scale) };
        Raylib.DrawRectangleRounded(shadow, 1f, 16, new Raylib_cs.Color(30, 60, 110, 60));
        Raylib.DrawRectangleRounded(Grow(bar, 8f * scale), 1f, 16, new Raylib_cs.Color(255, 255, 255, 235));
        Raylib.DrawRectangleRounded(bar, 1f, 16, new Raylib_cs.Color(226, 220, 210, 255));

        // Drawn from the last colour back, each pill starting at the left edge, so every colour's rounded end
        // overlaps the next one.
        for (var i = segments.Count - 1; i >= 0; i--)
        {
            var (color, end) = segments[i];
            Raylib.DrawRectangleRounded(bar with { Width = MathF.Max(bar.Height, bar.Width * end) }, 1f, 16, color);
        }
    }

    protected override void OnEnable() => Overlays.Of(Engine).Add(this);

    protected override void OnDisable() => Overlays.Of(Engine).Remove(this);

    protected override void Start()
    {
        var counts = new Dictionary<Material, int>();
        var total = 0;
        foreach (var renderer in GameObject.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.material is { } material)
            {
                counts[material] = counts.GetValueOrDefault(material) + 1;
                total++;
            }
        }

        var running = 0;
        foreach (var material in ShowcaseArt.Teams.Append(ShowcaseArt.Ivory))
        {
            running += counts.GetValueOrDefault(material);
            segments.Add((ToRaylib(material.GradientTop ?? material.Color), total == 0 ? 0f : (float)running / total));
        }
    }

    private static Raylib_cs.Color ToRaylib(Topple.Platform.Rendering.Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private static Rectangle Grow(Rectangle r, float by) => new(r.X - by, r.Y - by, r.Width + (2f * by), r.Height + (2f * by));
}
