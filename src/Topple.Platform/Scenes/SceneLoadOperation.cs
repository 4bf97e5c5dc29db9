namespace Topple.Platform.Scenes;

/// <summary>A scene being built over several frames; it replaces the current scene when the build is done.</summary>
public sealed class SceneLoadOperation
{
    private readonly IEnumerator<float> steps;

    internal SceneLoadOperation(Scene scene, SceneDefinition definition)
    {
        Scene = scene;
        Definition = definition;
        steps = definition.Build(scene).GetEnumerator();
    }

    public Scene Scene { get; }

    public SceneDefinition Definition { get; }

    /// <summary>From 0 to 1; 1 once the scene has been built.</summary>
    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>Runs one step of the builder; true when the builder has finished.</summary>
    internal bool Step()
    {
        if (steps.MoveNext())
        {
            Progress = Math.Clamp(steps.Current, Progress, 1f);
            return false;
        }

        steps.Dispose();
        Progress = 1f;
        return true;
    }

    internal void MarkDone() => IsDone = true;
}
