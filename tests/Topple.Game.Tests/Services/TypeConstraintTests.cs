/*
 * Loads a scene into a headless host, runs the constraint check over it and reads back pairs of a
 * field's name and its problem, where a null problem means the field is filled correctly. The
 * game's own scene must show no problem, while a small scene with one wrong reference must yield
 * exactly one report, so the check is tried both ways.
 */
using Topple.Game.Composition;
using Topple.Game.Screens.Singleplayer;
using Topple.Game.UI;

namespace Topple.Game.Tests.Services;

/// <summary>The fields that name the type of object they take hold such objects wherever the composition fills them.</summary>
public class TypeConstraintTests
{
    [Fact]
    public void Every_constrained_field_of_the_game_scene_holds_an_object_of_its_type()
    {
        using var host = new HeadlessHost();
        host.Load(new GameSceneBuilder(StandInAssets.For()).Definition);
        host.Step();

        var fields = TypeConstraints.Check(host.Scene);

        // These two fields must be among those found, since Assert.All below passes on an empty
        // list.
        Assert.Contains(fields, f => f.Field == $"{nameof(RateManager)}.{nameof(RateManager.androidRateWindow)}");
        Assert.Contains(fields, f => f.Field == $"{nameof(UIManager)}.{nameof(UIManager.mainScreen)}");
        Assert.All(fields, f => Assert.True(f.Problem is null, $"{f.Field} {f.Problem}"));
        Assert.NotNull(RateManager.Instance.androidRateWindow);
    }

    [Fact]
    public void A_field_given_an_object_without_its_component_is_reported_with_the_type_it_takes()
    {
        using var host = new HeadlessHost();
        host.Load(SceneDefinition.FromAction("Wiring", scene =>
        {
            var rate = scene.CreateObject("Rate").AddComponent<RateManager>();
            rate.androidRateWindow = scene.CreateObject("Settings window");
        }));

        var (field, problem) = Assert.Single(TypeConstraints.Check(host.Scene));

        Assert.Equal("RateManager.androidRateWindow", field);
        Assert.Equal("holds the object \"Settings window\", which carries no AndroidRateWindow", problem);
    }
}
