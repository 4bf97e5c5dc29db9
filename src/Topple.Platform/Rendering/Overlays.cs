using Topple.Platform.Scenes;

namespace Topple.Platform.Rendering;

/// <summary>
/// The engine's flat drawers, in drawing order. A user-interface canvas adds itself when enabled and removes
/// itself when disabled; the window draws them after the 3D scene.
/// </summary>
public sealed class Overlays
{
    private readonly List<IOverlayDrawer> drawers = [];

    public IReadOnlyList<IOverlayDrawer> Drawers => drawers;

    public static Overlays Of(Engine engine) => engine.Global<Overlays>();

    /// <summary>Adds a drawer after those of lower or equal order; adding one twice keeps one entry.</summary>
    public void Add(IOverlayDrawer drawer)
    {
        if (drawers.Contains(drawer))
        {
            return;
        }

        var at = drawers.Count;
        while (at > 0 && drawers[at - 1].OverlayOrder > drawer.OverlayOrder)
        {
            at--;
        }

        drawers.Insert(at, drawer);
    }

    public void Remove(IOverlayDrawer drawer) => drawers.Remove(drawer);
}
