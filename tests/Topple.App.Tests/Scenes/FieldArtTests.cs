using Topple.App.Scenes;
using Topple.Game.Gameplay;
using Topple.Platform.Physics;
using Topple.Platform.Rendering;

namespace Topple.App.Tests.Scenes;

public class FieldArtTests
{
    /// <summary>The usual platform and the finale's larger one.</summary>
    public static TheoryData<float, float> PlatformSizes => new() { { 4.4f, 6.4f }, { 4.6f, 6.7f } };

    /// <summary>
    /// Every platform is cut to the size asked for: its floor is that size, and its top reaches past the rows' area
    /// (the size less the border) by more than a domino's half width, across and along.
    /// </summary>
    [Theory]
    [MemberData(nameof(PlatformSizes))]
    public void Each_platform_is_cut_to_the_size_of_its_top(float width, float depth)
    {
        var size = new Vector2(width, depth);

        foreach (var platform in FieldArt.Platforms(size))
        {
            var floor = platform.GetComponent<BoxCollider>()!.size;
            Assert.Equal(size, new Vector2(floor.X, floor.Z));
            var top = platform.Children.First(c => c.Name.EndsWith(" top", StringComparison.Ordinal)).GetComponent<MeshRenderer>()!.mesh!;
            var rowsArea = size - new Vector2(2f * FieldSettings.Authored.PlatformBorder);
            Assert.InRange(top.BoundsMax.X - top.BoundsMin.X, rowsArea.X + 0.2f, width + 0.35f);
            Assert.InRange(top.BoundsMax.Z - top.BoundsMin.Z, rowsArea.Y + 0.2f, depth + 0.5f);
        }
    }
}
