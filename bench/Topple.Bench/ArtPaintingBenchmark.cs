using System.Numerics;
using BenchmarkDotNet.Attributes;
using Topple.App.Art;
using Topple.Platform.Rendering;

namespace Topple.Bench;

/// <summary>
/// The art is painted while the game starts, so it must stay well under a second in all: every icon, frame,
/// pattern and face, and one level card as the level list paints one per level.
/// </summary>
[MemoryDiagnoser]
public class ArtPaintingBenchmark
{
    private static readonly IReadOnlyList<IReadOnlyList<Vector2>> Level =
    [
        [.. Enumerable.Range(0, 64).Select(i => new Vector2(MathF.Cos(i * 0.1f) * 3, MathF.Sin(i * 0.1f) * 2))],
        [new(-3, -3), new(0, -1), new(3, -3)],
    ];

    private readonly LevelThumbnailPainter levelCards = new();

    [Benchmark]
    public GameArt PaintEverything() => GameArt.Paint();

    [Benchmark]
    public Picture PaintLevelCard() => levelCards.Paint(Level);
}
