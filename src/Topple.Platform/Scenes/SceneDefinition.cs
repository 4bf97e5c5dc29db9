namespace Topple.Platform.Scenes;

/// <summary>
/// How to build a scene. The builder creates objects in the new scene and yields its progress from 0 to 1 after
/// each step, so a loading screen can show it; the scene comes to life when the builder is done.
/// </summary>
public sealed record SceneDefinition(string Name, Func<Scene, IEnumerable<float>> Build)
{
    /// <summary>A scene built in one step.</summary>
    public static SceneDefinition FromAction(string name, Action<Scene> build) =>
        new(name, scene => OneStep(scene, build));

    private static IEnumerable<float> OneStep(Scene scene, Action<Scene> build)
    {
        build(scene);
        yield return 1f;
    }
}
