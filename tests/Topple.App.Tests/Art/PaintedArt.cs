using Topple.App.Art;

namespace Topple.App.Tests.Art;

/// <summary>The game's art painted once for all the tests that look at it.</summary>
public sealed class PaintedArt
{
    public GameArt Art { get; } = GameArt.Paint();
}
