using Topple.Platform.Physics;

namespace Topple.Platform.Tests.Physics;

public sealed class PhysicsWarmUpTests
{
    /// <summary>
    /// The warm-up is there to run the code of pieces striking pieces and of pieces split into halves before a round
    /// needs it; a fall in which the halves never reached their neighbours, or the row never toppled on, would
    /// compile only a standing row.
    /// </summary>
    [Fact]
    public void The_warm_up_topples_its_rows_piece_onto_piece_and_splits_pieces()
    {
        var (strikes, splits) = PhysicsWarmUp.Run();

        // A contact is heard by both pieces. The splits alone strike about a dozen times; the row of 48 toppling
        // through adds two for every piece it fells. In the engine's row every third piece splits once struck.
        Assert.True(strikes > 80, $"{strikes} strikes");
        Assert.True(splits > 5, $"{splits} splits");
    }
}
