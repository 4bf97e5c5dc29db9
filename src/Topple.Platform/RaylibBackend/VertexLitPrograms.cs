/*
 * Builds one lit program for each mix of flat or blended faces and plain or pictured material up
 * front, then hands them out by lookup. The constructor and For share Index, so storing and
 * finding agree on the slot. This object owns the programs, and disposing it disposes them.
 */
namespace Topple.Platform.RaylibBackend;

/// <summary>The vertex-lit program in its four forms: flat or blended faces, with or without a picture.</summary>
internal sealed class VertexLitPrograms : IDisposable
{
    private readonly LitProgram[] programs = new LitProgram[4];

    public VertexLitPrograms(bool softShadows)
    {
        var shadows = softShadows ? "SOFT_SHADOWS" : null;
        foreach (var flat in (ReadOnlySpan<bool>)[false, true])
        {
            foreach (var picture in (ReadOnlySpan<bool>)[false, true])
            {
                var faces = flat ? VertexLitShaderSources.FlatFaces : null;
                var pictured = picture ? VertexLitShaderSources.Picture : null;
                // Both stages get the face and picture defines because their outputs and inputs
                // must match; only the fragment stage gets the shadow define.
                programs[Index(flat, picture)] = new LitProgram(
                    $"vertex-lit ({(flat ? "flat faces" : "blended")}{(picture ? ", with a picture" : string.Empty)})",
                    ShaderSources.WithDefine(VertexLitShaderSources.Vertex, faces, pictured),
                    ShaderSources.WithDefine(VertexLitShaderSources.Fragment, shadows, faces, pictured));
            }
        }
    }

    public ReadOnlySpan<LitProgram> All => programs;

    public LitProgram For(bool flatFaces, bool picture) => programs[Index(flatFaces, picture)];

    public void Dispose()
    {
        foreach (var program in programs)
        {
            program.Dispose();
        }
    }

    /// <summary>
    /// Flat counts 2 and a picture 1, so each pair has its own slot from 0 to 3.
    /// </summary>
    private static int Index(bool flat, bool picture) => (flat ? 2 : 0) + (picture ? 1 : 0);
}
