namespace Topple.Game.Economy;

/// <summary>
/// Where the wheel stops and what it pays: section i of n covers the wheel angles from i × 360 / n up to
/// (i + 1) × 360 / n degrees, and a spin turns to the drawn angle plus whole laps.
/// </summary>
public static class RouletteAngles
{
    /// <summary>The section under the wheel's angle in degrees (any angle, taken modulo 360); −1 for a wheel with no sections.</summary>
    public static int SectionAt(float degrees, int sections)
    {
        if (sections <= 0 || !float.IsFinite(degrees))
        {
            return sections <= 0 ? -1 : 0;
        }

        var z = degrees % 360f;
        if (z < 0)
        {
            z += 360f;
        }

        return Math.Min((int)(z / (360f / sections)), sections - 1);
    }

    /// <summary>The absolute angle a spin turns towards for the drawn angle r (0 to 359).</summary>
    public static float Target(int drawn, int laps) => drawn + (360f * laps);

    /// <summary>The middle of section i, for drawing its prize where the pointer will read it.</summary>
    public static float MiddleOf(int section, int sections) => (section + 0.5f) * 360f / sections;
}
