namespace Topple.Platform.Diagnostics;

/// <summary>
/// Reports failures of the game's code without flooding the log. The first few of a kind (one place, one exception
/// type) are written with their stack trace; later ones are only counted, and the count is written at 10, 100,
/// 1,000… repeats and once more when the game closes. A component that throws every frame costs a few lines.
/// </summary>
public sealed class RepeatedErrors(ILog log)
{
    public const int WrittenInFull = 3;

    private readonly Dictionary<(string Where, Type Kind), int> counts = [];

    /// <param name="where">What failed, such as "Spinner on 'Cube' failed in Update".</param>
    public void Report(string where, Exception error)
    {
        var key = (where, error.GetType());
        var count = counts.GetValueOrDefault(key) + 1;
        counts[key] = count;
        if (count < WrittenInFull)
        {
            log.Error($"{where}: {error}");
        }
        else if (count == WrittenInFull)
        {
            log.Error($"{where}: {error}{Environment.NewLine}That is {WrittenInFull} times the same way; further repeats are only counted.");
        }
        else if (IsPowerOfTen(count))
        {
            log.Error($"{where}: the same {error.GetType().Name} again, {count} times so far.");
        }
    }

    /// <summary>Writes the counts that no line has told yet; the game is closing.</summary>
    public void ReportTotals()
    {
        foreach (var ((where, kind), count) in counts)
        {
            if (count > WrittenInFull && !IsPowerOfTen(count))
            {
                log.Error($"{where}: the same {kind.Name} {count} times in all.");
            }
        }
    }

    private static bool IsPowerOfTen(int n)
    {
        while (n >= 10 && n % 10 == 0)
        {
            n /= 10;
        }

        return n == 1;
    }
}
