using Topple.Platform.Scenes;

namespace Topple.Platform.Rendering;

/// <summary>
/// Shows a mesh with a material at its object's pose. The window's renderer draws every enabled renderer each
/// frame, batching those that share a mesh and a material into one instanced call, so swapping a material (a
/// domino taking a colour) is a field write.
/// </summary>
public sealed class MeshRenderer : Component
{
    public Mesh? mesh;

    public Material? material;

    public bool castShadows = true;

    public bool receiveShadows = true;

    protected internal override void OnEnable() => Engine.Global<RenderRegistry>().Renderers.Add(this);

    protected internal override void OnDisable() => RenderRegistry.RemoveUnordered(Engine.Global<RenderRegistry>().Renderers, this);
}
