namespace Topple.Platform.RaylibBackend;

/// <summary>How the game's window opens. The defaults are a phone-shaped portrait window at 60 frames a second.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "Topple";

    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public int MinWidth { get; init; } = 360;

    public int MinHeight { get; init; } = 640;

    /// <summary>Frames a second the loop waits for; 0 runs as fast as it can (frame-time measurements).</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>
    /// The 3D view's resolution as a multiple of the window's, per side (the interface is always drawn at the
    /// window's own). Null (the default) decides by the driver: supersampled on a graphics card, which smooths the
    /// dominoes' edges; reduced when OpenGL is drawn in software, where every pixel costs CPU time.
    /// </summary>
    public float? ViewScale { get; init; }

    /// <summary>Texels along each side of the sun's shadow map; null picks 2048, or 1024 for software drawing.</summary>
    public int? ShadowMapSize { get; init; }

    /// <summary>
    /// Scale the window up on high-density screens and shrink it to fit a small one. Off for measurements and
    /// screenshots, which need the exact size asked for.
    /// </summary>
    public bool FitToScreen { get; init; } = true;
}
