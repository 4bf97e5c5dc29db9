namespace Topple.Platform.RaylibBackend;

/// <summary>
/// How much of the look the renderer pays for, chosen once the driver is known. A graphics card gets the full
/// look; a software rasteriser (every pixel and every shadow lookup costs CPU time) keeps the same shadows, soft
/// light and crisp interface, but draws the view at a reduced size, filters shadows with four lookups instead of
/// sixteen in a smaller map, refreshes the moving shadows every third frame, draws small pieces as
/// plain boxes and draws crowded batches as merged world-space meshes rather than instances.
/// </summary>
internal sealed record RenderQuality(
    float ViewScale,
    int ShadowMapSize,
    bool SoftShadows,
    float LowDetailPixels,
    int ShadowRefreshFrames,
    int MergedBatchMinimum,
    bool VertexLighting,
    bool DrawsChangingViewDirect)
{
    public static RenderQuality Hardware { get; } = new(ViewScale: 2f, ShadowMapSize: 2048, SoftShadows: true, LowDetailPixels: 9f, ShadowRefreshFrames: 1, MergedBatchMinimum: int.MaxValue, VertexLighting: false, DrawsChangingViewDirect: false);

    public static RenderQuality Software { get; } = new(ViewScale: 1f, ShadowMapSize: 512, SoftShadows: false, LowDetailPixels: 60f, ShadowRefreshFrames: 3, MergedBatchMinimum: 64, VertexLighting: true, DrawsChangingViewDirect: true);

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
