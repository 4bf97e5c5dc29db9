namespace Topple.Platform.Scenes;

/// <summary>Where one frame's time went, in milliseconds.</summary>
public readonly record struct FrameTimings(double Input, double Physics, double Update, double Late, double Draw, double EndOfFrame, double Total);
