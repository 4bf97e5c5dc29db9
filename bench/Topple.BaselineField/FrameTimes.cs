using System.Globalization;

namespace Topple.BaselineField;

/// <summary>The frame times of a baseline's run and the one JSON line the figure scripts read from it.</summary>
public sealed class FrameTimes(string scene, int boxes, int warmUp)
{
    private readonly List<double> times = [];

    public void Add(double milliseconds) => times.Add(milliseconds);

    public string Report()
    {
        var measured = times.Skip(warmUp).Order().ToList();
        return string.Format(
            CultureInfo.InvariantCulture,
            "{{\"scene\": \"{0}\", \"boxes\": {1}, \"frames\": {2}, \"medianMs\": {3:0.00}, \"p99Ms\": {4:0.00}}}",
            scene,
            boxes,
            measured.Count,
            Percentile(measured, 0.5),
            Percentile(measured, 0.99));
    }

    /// <summary>A whole-number option of the command line, or the fallback when it is missing or not a number.</summary>
    public static int Option(string[] args, string name, int fallback)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], CultureInfo.InvariantCulture, out var value) ? value : fallback;
    }

    private static double Percentile(List<double> sorted, double share) =>
        sorted.Count == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Count) - 1, 0, sorted.Count - 1)];
}
