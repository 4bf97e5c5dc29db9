namespace Topple.Game.Gameplay;

/// <summary>The arithmetic of a round's result, kept apart from the board so it can be checked on its own.</summary>
public static class RoundScore
{
    /// <summary>count ÷ total × 100 in single precision, rounded to the nearest whole percent with halves to even.</summary>
    public static int Percent(int count, int total) =>
        total <= 0 ? 0 : (int)MathF.Round(count / (float)total * 100f, MidpointRounding.ToEven);

    /// <summary>A share as the screens write it, such as "73%", alike in every language.</summary>
    public static string Caption(int percent) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{percent}%");

    /// <summary>True unless some other participant owns strictly more pieces than the player (index 0).</summary>
    public static bool PlayerWins(IEnumerable<int> colours, int participants)
    {
        var counts = new int[Math.Max(1, participants)];
        foreach (var colour in colours)
        {
            if (colour >= 0 && colour < counts.Length)
            {
                counts[colour]++;
            }
        }

        for (var i = 1; i < counts.Length; i++)
        {
            if (counts[i] > counts[0])
            {
                return false;
            }
        }

        return true;
    }
}
