namespace Topple.Platform.UI.Controls;

/// <summary>How an image shows a partial fill amount.</summary>
public enum FillMethod
{
    /// <summary>The whole sprite, nine-sliced when the sprite has borders.</summary>
    None,

    /// <summary>Revealed from the left edge (origin 0) or the right edge (origin 1).</summary>
    Horizontal,

    /// <summary>Revealed from the bottom edge (origin 0) or the top edge (origin 1).</summary>
    Vertical,

    /// <summary>Revealed as a sweep round the centre, starting straight up.</summary>
    Radial360,
}
