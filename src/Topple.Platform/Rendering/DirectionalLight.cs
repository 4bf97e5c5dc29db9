using System.Numerics;
using Topple.Platform.Scenes;

namespace Topple.Platform.Rendering;

/// <summary>
/// Sunlight: parallel rays along its object's forward (+z) axis, with a soft shadow, plus the ambient light that
/// fills the shade, brighter from the sky above than from the ground below. The renderer uses the first one.
/// </summary>
public sealed class DirectionalLight : Component
{
    public Color color = new(1f, 0.96f, 0.9f);

    public float intensity = 0.85f;

    /// <summary>The shade's light from above.</summary>
    public Color skyAmbient = new(0.55f, 0.6f, 0.72f);

    /// <summary>The shade's light from below, bounced off the ground.</summary>
    public Color groundAmbient = new(0.4f, 0.36f, 0.34f);

    public bool castShadows = true;

    /// <summary>How dark a full shadow is: 0 none, 1 only ambient light remains.</summary>
    public float shadowStrength = 0.85f;

    /// <summary>The width of the shadow's soft edge, in shadow-map texels.</summary>
    public float shadowSoftness = 1.5f;

    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 Direction => Vector3.Normalize(GameObject.Forward);

    protected internal override void OnEnable() => Engine.Global<RenderRegistry>().Lights.Add(this);

    protected internal override void OnDisable() => Engine.Global<RenderRegistry>().Lights.Remove(this);
}
