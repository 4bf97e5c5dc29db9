using System.Numerics;
using Topple.Game.Gameplay.Levels;

namespace Topple.Game.Gameplay;

/// <summary>
/// The authored figures of the field that the spawner stands pieces by and the content checks lay levels out by,
/// so both read the same ones: the spacing and sampling of a row, the height pieces are placed at, the junction
/// radius, the area rows must stay in and the platform under it. Immutable; a component that needs other figures
/// is given another record, and a level that asks for a larger area of rows is checked and stood on a platform by
/// <see cref="ForLevel"/>.
/// </summary>
public record FieldSettings
{
    /// <summary>The figures the game plays with.</summary>
    public static FieldSettings Authored { get; } = new();

    /// <summary>Distance between neighbouring pieces along a path.</summary>
    public float Spacing { get; init; } = 0.1f;

    /// <summary>Sampling density handed to the path sampler.</summary>
    public float Resolution { get; init; } = 1f;

    /// <summary>The height at which pieces are placed.</summary>
    public float OffsetY { get; init; } = 0.3f;

    /// <summary>How far a row's end piece reaches for junction links.</summary>
    public float DistanceForConnect { get; init; } = 0.4f;

    /// <summary>Rows stay within ±this across the platform (x).</summary>
    public float HalfWidth { get; init; } = 1.8f;

    /// <summary>Rows stay within ±this along the platform (z).</summary>
    public float HalfDepth { get; init; } = 2.8f;

    /// <summary>How far the platform's top reaches beyond the rows' area on every side.</summary>
    public float PlatformBorder { get; init; } = 0.4f;

    /// <summary>The platform's top, across and along: the rows' area with the border on every side.</summary>
    public Vector2 PlatformSize => new(2f * (HalfWidth + PlatformBorder), 2f * (HalfDepth + PlatformBorder));

    /// <summary>The settings with the level's own area of rows, when it names one; else the settings as they are.</summary>
    public static T ForLevel<T>(T settings, LevelData level)
        where T : FieldSettings => ForArea(settings, level.rowsArea);

    /// <summary>The settings with the given area of rows (half width, half depth); null keeps the settings' own.</summary>
    public static T ForArea<T>(T settings, Vector2? rowsArea)
        where T : FieldSettings =>
        rowsArea is { } area ? (T)(((FieldSettings)settings) with { HalfWidth = area.X, HalfDepth = area.Y }) : settings;
}
