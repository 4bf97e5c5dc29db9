using System.Numerics;
using Topple.App.Showcase;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;

namespace Topple.App.Tests;

public sealed class ShowcaseSceneTests
{
    [Theory]
    [InlineData(1000)]
    [InlineData(2000)]
    [InlineData(7)]
    public void The_field_stands_exactly_the_pieces_asked_for_upright_on_the_platform(int count)
    {
        var host = new HeadlessHost();
        host.Load(ShowcaseScene.Create(count));
        host.Step();
        var pieces = host.Scene.FindByName("Field")!.Children;
        Assert.Equal(count, pieces.Count);
        Assert.All(pieces, p =>
        {
            Assert.Equal(ShowcaseScene.DominoSize.Y / 2f, p.Position.Y, 4);
            Assert.True(Vector3.Dot(p.Up, Vector3.UnitY) > 0.9999f);
            Assert.NotNull(p.GetComponent<MeshRenderer>()!.material);
        });

        // Neighbours in a row stand one spacing apart, so a falling piece reaches the next.
        var gaps = pieces.Zip(pieces.Skip(1), (a, b) => Vector3.Distance(a.Position, b.Position)).Where(d => d < 0.2f).ToList();
        Assert.All(gaps, d => Assert.InRange(d, 0.095f, 0.105f));
        Assert.NotNull(Camera.Main);
    }
}
