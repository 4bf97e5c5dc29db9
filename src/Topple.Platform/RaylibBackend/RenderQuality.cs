namespace Topple.Platform.RaylibBackend;

/// <summary>
/// How much of the look the renderer pays for, chosen once the driver is known. A graphics card gets the full
/// look; a software rasteriser (every pixel, triangle and shadow lookup costs CPU time) keeps the same shadows, soft
/// light and crisp interface, but lights surfaces per vertex (a domino's flat faces once per face), filters shadows
/// with four lookups instead of sixteen in a smaller map, refreshes the moving shadows at most 30 times a second,
/// draws small pieces as plain boxes, draws crowded batches as merged world-space meshes rather than instances, and
/// draws a view that changes every frame straight into the window rather than into a picture laid over it, and
/// shows a shadow refresh from the frame after it is drawn, so the rasteriser draws the map while the lit pass that
/// reads the one before it is prepared, instead of the lit pass waiting for it; for the same reason a refresh that
/// finds the kept map of resting pieces due draws only that map and leaves the live one to the next frame.
/// </summary>
internal sealed record RenderQuality(
    float ViewScale,
    int ShadowMapSize,
    bool SoftShadows,
    float LowDetailPixels,
    float ShadowRefreshSeconds,
    int MergedBatchMinimum,
    bool VertexLighting,
    bool DrawsChangingViewDirect,
    bool ShowsShadowRefreshLate,
    bool DefersLiveShadowsAfterBake)
{
    public static RenderQuality Hardware { get; } = new(ViewScale: 2f, ShadowMapSize: 2048, SoftShadows: true, LowDetailPixels: 9f, ShadowRefreshSeconds: 0f, MergedBatchMinimum: int.MaxValue, VertexLighting: false, DrawsChangingViewDirect: false, ShowsShadowRefreshLate: false, DefersLiveShadowsAfterBake: false);

    public static RenderQuality Software { get; } = new(ViewScale: 1f, ShadowMapSize: 512, SoftShadows: false, LowDetailPixels: 60f, ShadowRefreshSeconds: 1f / 30f, MergedBatchMinimum: 64, VertexLighting: true, DrawsChangingViewDirect: true, ShowsShadowRefreshLate: true, DefersLiveShadowsAfterBake: true);

    /// <summary>The quality for the driver, with the window options' own choices put in.</summary>
    public static RenderQuality For(bool software, WindowOptions options)
    {
        var quality = software ? Software : Hardware;
        return quality with
        {
            ViewScale = options.ViewScale ?? quality.ViewScale,
            ShadowMapSize = options.ShadowMapSize ?? quality.ShadowMapSize,
        };
    }
}
