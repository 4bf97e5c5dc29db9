namespace Topple.Platform.Rendering;

/// <summary>
/// How a surface looks: a base colour, optionally a picture laid over it (a texture, a pattern or a face) and
/// a vertical gradient towards a second colour. Materials are shared by every renderer that shows them.
/// </summary>
public sealed class Material
{
    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    public string Name { get; }

    public Color Color { get; set; }

    /// <summary>The colour the surface fades to from bottom to top; null for a plain colour.</summary>
    public Color? GradientTop { get; set; }

    /// <summary>A picture multiplied over the colour, mapped once over each face of the mesh.</summary>
    public Picture? Texture { get; set; }

    /// <summary>How many times the texture repeats across a face, for patterns; (1, 1) lays it once.</summary>
    public System.Numerics.Vector2 TextureTiling { get; set; } = System.Numerics.Vector2.One;

    /// <summary>0 for a matte surface up to 1 for a glossy one.</summary>
    public float Glossiness { get; set; } = 0.3f;

    public override string ToString() => Name;
}
