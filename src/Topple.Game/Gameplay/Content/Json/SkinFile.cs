/*
 * Carries one skin's raw values out of the JSON; a field left out stays null, so a missing Cost
 * differs from 0.
 */
namespace Topple.Game.Gameplay.Content.Json;

/// <summary>One skin as written.</summary>
internal sealed class SkinFile
{
    public string? Name { get; set; }

    public string? Kind { get; set; }

    public string? Color { get; set; }

    public string? GradientTop { get; set; }

    public string? Pattern { get; set; }

    public string? Face { get; set; }

    public string? TypeLock { get; set; }

    public int? Cost { get; set; }
}
