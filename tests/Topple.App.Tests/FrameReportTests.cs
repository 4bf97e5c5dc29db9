/*
 * Checks the figures FrameReport derives from the frames it is given. Each report test adds
 * WarmUpFrames slow frames and then 100 measured ones, writes the report to memory and parses the
 * JSON again. Warm-up frames are listed with the others but must stay out of the summaries, so
 * they carry values large enough to spoil a result if they slipped in. The numbers are chosen so
 * that medians, percentiles and rates can be worked out by hand.
 */
using System.Text.Json;
using Topple.Platform.RaylibBackend;
using Topple.Platform.Scenes;

namespace Topple.App.Tests;

public sealed class FrameReportTests
{
    /// <summary>
    /// With the values 1 to 100, a share picks the value at rank share × 100, rounded up: 0.5 gives
    /// rank 50, with no averaging of 50 and 51, and 0.001 gives 0.1, which becomes rank 1.
    /// </summary>
    [Theory]
    [InlineData(0.5, 50)]
    [InlineData(0.99, 99)]
    [InlineData(1.0, 100)]
    [InlineData(0.001, 1)]
    public void Percentiles_take_the_nearest_rank(double share, double expected)
    {
        var sorted = Enumerable.Range(1, 100).Select(i => (double)i).ToList();
        Assert.Equal(expected, FrameReport.Percentile(sorted, share));
    }

    [Fact]
    public void The_report_lists_every_frame_and_summarises_those_after_the_warm_up()
    {
        var report = new FrameReport();
        for (var frame = 1; frame <= FrameReport.WarmUpFrames + 100; frame++)
        {
            // Warm-up frames are slow; the measured ones take 1..100 ms of drawing.
            var draw = frame <= FrameReport.WarmUpFrames ? 500.0 : frame - FrameReport.WarmUpFrames;
            report.Add(new FrameSample(frame, draw + 2, new FrameTimings(0, 0.5, 0.25, 0.25, draw, 0, draw + 1)));
        }

        using var stream = new MemoryStream();
        // The entries of the dictionary become properties at the top of the JSON, beside frames
        // and summary.
        report.Write(stream, new Dictionary<string, string> { ["scene"] = "showcase" });
        var json = JsonDocument.Parse(stream.ToArray()).RootElement;
        Assert.Equal("showcase", json.GetProperty("scene").GetString());
        // The list holds the warm-up frames too; the summary alone leaves them out.
        Assert.Equal(FrameReport.WarmUpFrames + 100, json.GetProperty("frames").GetArrayLength());
        var summary = json.GetProperty("summary");
        // Totals are the drawing time plus 2, so rank 50 gives 50 + 2 = 52 and rank 99 gives 99 +
        // 2 = 101. With the warm-up counted, the p99 would be 502.
        Assert.Equal(52, summary.GetProperty("totalMs").GetProperty("median").GetDouble());
        Assert.Equal(101, summary.GetProperty("totalMs").GetProperty("p99").GetDouble());
        Assert.Equal(0.5, summary.GetProperty("physicsMs").GetProperty("median").GetDouble());
        Assert.Equal(0.5, summary.GetProperty("updateMs").GetProperty("median").GetDouble());
        Assert.Equal(50, summary.GetProperty("drawMs").GetProperty("median").GetDouble());
        Assert.Equal("100 frames: median 52.0 ms, p99 101.0 ms", report.Summary());
    }

    [Fact]
    public void Frames_of_a_fall_get_their_own_summary_and_warm_up_frames_stay_out_of_it()
    {
        var report = new FrameReport();
        for (var frame = 1; frame <= FrameReport.WarmUpFrames + 100; frame++)
        {
            // The warm-up falls too, slowly; after it, frames 31..60 fall at 10 ms and the rest stand at 1 ms.
            var falling = frame <= FrameReport.WarmUpFrames + 30;
            var total = frame <= FrameReport.WarmUpFrames ? 500.0 : falling ? 10.0 : 1.0;
            report.Add(new FrameSample(frame, total, new FrameTimings(0, 0, 0, 0, 0, 0, total)), falling);
        }

        using var stream = new MemoryStream();
        report.Write(stream, new Dictionary<string, string> { ["level"] = "SINGLEPLAYER 13" });
        var json = JsonDocument.Parse(stream.ToArray()).RootElement;

        // The warm-up frames were also added as falling, so a count of 30 shows that they are
        // dropped from the fall as well.
        Assert.Equal(30, json.GetProperty("fallFrames").GetInt32());
        Assert.Equal(10, json.GetProperty("fall").GetProperty("totalMs").GetProperty("p99").GetDouble());
        // 70 of the 100 measured frames take 1 ms, so rank 50 falls among them and the slower fall
        // does not move the median.
        Assert.Equal(1, json.GetProperty("summary").GetProperty("totalMs").GetProperty("median").GetDouble());
        // The list counts from 0, so index WarmUpFrames is the first measured frame.
        Assert.True(json.GetProperty("frames")[FrameReport.WarmUpFrames].GetProperty("falling").GetBoolean());
        Assert.EndsWith("30 frames of the fall: median 10.0 ms, p99 10.0 ms", report.Summary());
    }

    [Fact]
    public void The_fall_reports_what_its_own_frames_allocated_and_collected_as_a_rate_over_their_time()
    {
        var report = new FrameReport();
        for (var frame = 1; frame <= FrameReport.WarmUpFrames + 100; frame++)
        {
            // The warm-up allocates heavily and collects; then 50 falling frames of 10 ms allocate 2,000 bytes each
            // with one full collection among them, and 50 standing frames allocate nothing.
            var warmUp = frame <= FrameReport.WarmUpFrames;
            var falling = !warmUp && frame <= FrameReport.WarmUpFrames + 50;
            // The collection is set at frame 40, which falls among the measured falling frames as
            // long as WarmUpFrames is below 40.
            var memory = warmUp ? new FrameMemory(1_000_000, 1, 1, 1, 1, 5) : falling ? new FrameMemory(2_000, frame == 40 ? 1 : 0, frame == 40 ? 1 : 0, frame == 40 ? 1 : 0, 0, 0.1) : default;
            report.Add(new FrameSample(frame, 10, new FrameTimings(0, 0, 0, 0, 0, 0, 10), memory), falling || warmUp);
        }

        using var stream = new MemoryStream();
        report.Write(stream, new Dictionary<string, string> { ["level"] = "SINGLEPLAYER 13" });
        var json = JsonDocument.Parse(stream.ToArray()).RootElement;

        var fall = json.GetProperty("fall").GetProperty("memory");
        // 50 falling frames of 2,000 bytes make 100,000 bytes. They last 50 × 10 ms = 0.5 s, so
        // the rate is 0.1 MB / 0.5 s = 0.2 MB per second, with a megabyte of 1,000,000 bytes.
        Assert.Equal(100_000, fall.GetProperty("allocatedBytes").GetInt64());
        Assert.Equal(2_000, fall.GetProperty("allocatedBytesPerFrame").GetInt64());
        Assert.Equal(0.2, fall.GetProperty("allocatedMBPerSecond").GetDouble(), 6);
        Assert.Equal(1, fall.GetProperty("gen2Collections").GetInt32());
        // The full collection at frame 40 is not marked as blocking, so it counts above and not
        // here; the warm-up's blocking ones must not show.
        Assert.Equal(0, fall.GetProperty("blockingGen2Collections").GetInt32());
        // Pauses add up over the fall: 50 frames of 0.1 ms make 5 ms.
        Assert.Equal(5, fall.GetProperty("pauseMs").GetDouble(), 6);
        // The summary spreads the same 100,000 bytes over all 100 measured frames, standing ones
        // included, which halves the figure per frame.
        Assert.Equal(1_000, json.GetProperty("summary").GetProperty("memory").GetProperty("allocatedBytesPerFrame").GetInt64());
        Assert.Equal(2_000, json.GetProperty("frames")[FrameReport.WarmUpFrames].GetProperty("allocatedBytes").GetInt64());
    }
}
