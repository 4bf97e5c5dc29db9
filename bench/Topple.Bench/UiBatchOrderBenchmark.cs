using BenchmarkDotNet.Attributes;
using Topple.Platform.UI.Drawing;
using Topple.Platform.UI.Layout;

namespace Topple.Bench;

/// <summary>
/// Ordering a full-screen HUD's draws into texture batches each frame: 240 draws, buttons and cards with their
/// captions and shadows over a panel. It must stay a small share of a frame and allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class UiBatchOrderBenchmark
{
    private readonly UiBatchOrder order = new();
    private readonly List<UiDrawItem> items = [];

    [GlobalSetup]
    public void Setup()
    {
        items.Add(new UiDrawItem(1, null, new UiRect(0, 0, 540, 960), 0, 9));
        for (var i = 0; i < 80; i++)
        {
            var cell = new UiRect(i % 4 * 135, i / 4 * 48, 130, 44);
            items.Add(new UiDrawItem(1, null, cell, 0, 9));
            items.Add(new UiDrawItem(2, null, new UiRect(cell.X + 10, cell.Y + 10, 110, 24), 0, 8));
            items.Add(new UiDrawItem(2, null, new UiRect(cell.X + 10, cell.Y + 12, 110, 24), 0, 8));
        }
    }

    [Benchmark]
    public int Order() => order.Order(items).Count;
}
