namespace Topple.Platform.Scenes;

/// <summary>Scene loading: building a scene at once or step by step, and the objects kept across loads.</summary>
public sealed partial class Engine
{
    /// <summary>The first component of the type on an active object, looking at kept objects first.</summary>
    public T? FindFirst<T>()
        where T : class => PersistentScene.FindFirst<T>() ?? ActiveScene.FindFirst<T>();

    public void KeepAcrossSceneLoads(GameObject go)
    {
        if (go.Parent is not null)
        {
            go.SetParent(null);
        }

        go.SurvivesSceneLoads = true;
        go.MoveToScene(PersistentScene);
    }

    /// <summary>Builds a scene at once and makes it the active one.</summary>
    public Scene LoadScene(SceneDefinition definition)
    {
#pragma warning disable RS0030 // A scene built at once is built inside its engine's scope.
        using var scope = EnterScope();
#pragma warning restore RS0030
        var operation = new SceneLoadOperation(new Scene(definition.Name, this), definition);
        while (!operation.Step())
        {
        }

        Activate(operation);
        return operation.Scene;
    }

    /// <summary>Builds a scene one step per frame; it replaces the active scene when done.</summary>
    public SceneLoadOperation LoadSceneAsync(SceneDefinition definition)
    {
        loading = new SceneLoadOperation(new Scene(definition.Name, this), definition);
        return loading;
    }

    private void AdvanceLoading()
    {
        if (loading is { } operation && operation.Step())
        {
            loading = null;
            Activate(operation);
        }
    }

    private void Activate(SceneLoadOperation operation)
    {
        var old = ActiveScene;
        foreach (var root in old.Roots.ToArray())
        {
            root.DestroyNow();
        }

        old.IsLive = false;
        ActiveScene = operation.Scene;
        operation.Scene.IsLive = true;
        foreach (var root in operation.Scene.Roots.ToArray())
        {
            root.NotifySceneWentLive();
        }

        operation.MarkDone();
        SceneLoaded?.Invoke(operation.Scene);
    }
}
