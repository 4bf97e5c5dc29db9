using System.Text.Json;
using Topple.Platform.RaylibBackend;

namespace Topple.App;

/// <summary>
/// Every frame's time and phases, written as JSON with the median and 99th percentile of each, over all frames
/// and over the frames in which a round's dominoes were falling (the moment players watch). The first frames
/// (shader compiling, first uploads) are listed but left out of the summaries.
/// </summary>
public sealed class FrameReport
{
    public const int WarmUpFrames = 30;

    /// <summary>Ten minutes at 60 frames a second, for a run that does not say how long it lasts.</summary>
    public const int UnstatedRunFrames = 36_000;

    /// <summary>An hour at 60 frames a second: the most room made before the first frame.</summary>
    public const int MostFramesReserved = 216_000;

    private readonly List<FrameSample> samples;
    private readonly List<bool> falling;

    /// <summary>
    /// Makes room for the frames the run is expected to last, so recording a frame allocates nothing and the
    /// report's own list never shows in the allocation it measures; past that room the list grows as usual.
    /// </summary>
    public FrameReport(int? expectedFrames = null)
    {
        var room = Math.Clamp(expectedFrames ?? UnstatedRunFrames, 0, MostFramesReserved);
        samples = new(room);
        falling = new(room);
    }

    public int Count => samples.Count;

    public void Add(FrameSample sample, bool duringFall = false)
    {
        samples.Add(sample);
        falling.Add(duringFall);
    }

    /// <summary>The value below which the given share of the sorted values lie (nearest rank).</summary>
    public static double Percentile(IReadOnlyList<double> sorted, double share)
    {
        if (sorted.Count == 0)
        {
            return 0;
        }

        var rank = (int)Math.Ceiling(share * sorted.Count) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Count - 1)];
    }

    /// <summary>One line for logs: the median and 99th percentile of the whole frame after the warm-up.</summary>
    public string Summary()
    {
        var sorted = Measured().Select(s => s.TotalMs).Order().ToList();
        var fall = Fall().Select(s => s.TotalMs).Order().ToList();
        var line = FormattableString.Invariant($"{sorted.Count} frames: median {Percentile(sorted, 0.5):0.0} ms, p99 {Percentile(sorted, 0.99):0.0} ms");
        return fall.Count == 0 ? line : line + FormattableString.Invariant($"; {fall.Count} frames of the fall: median {Percentile(fall, 0.5):0.0} ms, p99 {Percentile(fall, 0.99):0.0} ms");
    }

    public void Write(Stream stream, IReadOnlyDictionary<string, string> facts)
    {
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        foreach (var (key, value) in facts)
        {
            json.WriteString(key, value);
        }

        json.WriteNumber("warmUpFrames", Math.Min(WarmUpFrames, samples.Count));
        WritePhases(json, "summary", Measured());
        var fall = Fall();
        json.WriteNumber("fallFrames", fall.Count);
        WritePhases(json, "fall", fall);
        json.WriteStartArray("frames");
        for (var i = 0; i < samples.Count; i++)
        {
            var s = samples[i];
            json.WriteStartObject();
            json.WriteNumber("frame", s.Frame);
            json.WriteNumber("totalMs", Math.Round(s.TotalMs, 3));
            json.WriteNumber("physicsMs", Math.Round(s.Phases.Physics, 3));
            json.WriteNumber("updateMs", Math.Round(s.Phases.Update + s.Phases.Late, 3));
            json.WriteNumber("drawMs", Math.Round(s.Phases.Draw, 3));
            json.WriteBoolean("falling", falling[i]);
            json.WriteNumber("allocatedBytes", s.Memory.AllocatedBytes);
            json.WriteNumber("gen2Collections", s.Memory.Gen2Collections);
            json.WriteEndObject();
        }

        json.WriteEndArray();
        json.WriteEndObject();
    }

    private List<FrameSample> Measured() => samples.Count > WarmUpFrames ? samples.Skip(WarmUpFrames).ToList() : samples;

    private List<FrameSample> Fall() => samples.Where((_, i) => i >= WarmUpFrames && falling[i]).ToList();

    private static void WritePhases(Utf8JsonWriter json, string name, List<FrameSample> frames)
    {
        json.WriteStartObject(name);
        WriteSummary(json, "totalMs", frames.Select(s => s.TotalMs));
        WriteSummary(json, "physicsMs", frames.Select(s => s.Phases.Physics));
        WriteSummary(json, "updateMs", frames.Select(s => s.Phases.Update + s.Phases.Late));
        WriteSummary(json, "drawMs", frames.Select(s => s.Phases.Draw));
        WriteMemory(json, frames);
        json.WriteEndObject();
    }

    /// <summary>What the frames cost the collector altogether, and the allocation rate over their own time.</summary>
    private static void WriteMemory(Utf8JsonWriter json, List<FrameSample> frames)
    {
        var total = frames.Aggregate(default(FrameMemory), (sum, s) => sum + s.Memory);
        var seconds = frames.Sum(s => s.TotalMs) / 1000.0;
        json.WriteStartObject("memory");
        json.WriteNumber("allocatedBytes", total.AllocatedBytes);
        json.WriteNumber("allocatedMBPerSecond", Math.Round(seconds > 0 ? total.AllocatedBytes / seconds / 1e6 : 0, 3));
        json.WriteNumber("allocatedBytesPerFrame", frames.Count > 0 ? total.AllocatedBytes / frames.Count : 0);
        json.WriteNumber("gen0Collections", total.Gen0Collections);
        json.WriteNumber("gen1Collections", total.Gen1Collections);
        json.WriteNumber("gen2Collections", total.Gen2Collections);
        json.WriteNumber("blockingGen2Collections", total.BlockingGen2Collections);
        json.WriteNumber("pauseMs", Math.Round(total.PauseMs, 3));
        json.WriteEndObject();
    }

    private static void WriteSummary(Utf8JsonWriter json, string name, IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        json.WriteStartObject(name);
        json.WriteNumber("median", Math.Round(Percentile(sorted, 0.5), 3));
        json.WriteNumber("p99", Math.Round(Percentile(sorted, 0.99), 3));
        json.WriteNumber("max", Math.Round(sorted.Count > 0 ? sorted[^1] : 0, 3));
        json.WriteEndObject();
    }
}
