using Topple.Platform.Physics;

namespace Topple.Platform.Tests.Physics;

public sealed class PhysicsWarmUpTests
{
    /// <summary>
    /// The warm-up is there to run the code of pieces striking pieces before a round needs it; a fall in which the
    /// split halves never reached their neighbours, or the row never toppled on, would compile only a standing row.
    /// </summary>
    [Fact]
    public void The_warm_up_topples_its_row_piece_onto_piece()
    {
        // A contact is heard by both pieces. The splits alone strike about a dozen times; the row of 48 toppling
        // through adds two for every piece it fells.
        Assert.True(PhysicsWarmUp.Run() > 80);
    }
}
