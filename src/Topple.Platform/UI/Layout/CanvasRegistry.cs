using Topple.Platform.Scenes;

namespace Topple.Platform.UI.Layout;

/// <summary>The live canvases of one engine, in drawing order: by sort order, then by when they came to life.</summary>
public sealed class CanvasRegistry
{
    private readonly List<Canvas> canvases = [];

    public static CanvasRegistry Of(Engine engine) => engine.Global<CanvasRegistry>();

    /// <summary>The live canvases, lowest sort order first (drawn first, touched last).</summary>
    public IReadOnlyList<Canvas> InDrawOrder
    {
        get
        {
            // Sort orders may change at any time; an insertion sort keeps equal orders in arrival order and costs
            // nothing for the handful of canvases a game has.
            for (var i = 1; i < canvases.Count; i++)
            {
                var c = canvases[i];
                var j = i - 1;
                while (j >= 0 && canvases[j].sortOrder > c.sortOrder)
                {
                    canvases[j + 1] = canvases[j];
                    j--;
                }

                canvases[j + 1] = c;
            }

            return canvases;
        }
    }

    internal void Add(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvases.Add(canvas);
        }
    }

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);
}
