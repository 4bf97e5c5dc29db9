using Topple.Platform.Scenes;

namespace Topple.Platform.Rendering;

/// <summary>
/// The engine's live drawable things, kept as they are enabled and disabled so the renderer never searches the
/// scene. One per engine (<c>Engine.Global</c>), so parallel headless tests never share it.
/// </summary>
internal sealed class RenderRegistry
{
    public List<MeshRenderer> Renderers { get; } = [];

    public List<Camera> Cameras { get; } = [];

    public List<DirectionalLight> Lights { get; } = [];

    /// <summary>Removes by swapping in the last entry; the draw order of renderers does not matter.</summary>
    public static void RemoveUnordered<T>(List<T> list, T item)
        where T : class
    {
        var i = list.IndexOfSame(item);
        if (i < 0)
        {
            return;
        }

        list[i] = list[^1];
        list.RemoveAt(list.Count - 1);
    }
}
