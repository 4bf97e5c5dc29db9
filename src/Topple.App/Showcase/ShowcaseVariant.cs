namespace Topple.App.Showcase;

/// <summary>What the showcase shows over its field.</summary>
public enum ShowcaseVariant
{
    /// <summary>The standing field under a round's start card.</summary>
    Standing,

    /// <summary>Every piece rocking, under the same card: a field in motion.</summary>
    Wave,

    /// <summary>The standing field under a full-screen heads-up display that keeps changing, as during a round.</summary>
    Hud,
}
