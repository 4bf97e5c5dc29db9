namespace Topple.Platform.Scenes;

/// <summary>A set of root objects. Objects of a scene come to life when the scene goes live.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = [];

    internal Scene(string name, Engine engine)
    {
        Name = name;
        Engine = engine;
    }

    public string Name { get; }

    public Engine Engine { get; }

    public bool IsLive { get; internal set; }

    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>Creates an empty object in this scene, under the given parent or at the root.</summary>
    public GameObject CreateObject(string name, GameObject? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null)
        {
            go.SetParent(parent, keepWorldPose: false);
        }
        else
        {
            go.MoveToScene(this);
        }

        return go;
    }

    /// <summary>Every object of the scene, parents before children, in creation order.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        var stack = new Stack<GameObject>();
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            stack.Push(roots[i]);
        }

        while (stack.Count > 0)
        {
            var go = stack.Pop();
            yield return go;
            for (var i = go.Children.Count - 1; i >= 0; i--)
            {
                stack.Push(go.Children[i]);
            }
        }
    }

    /// <summary>The first component of the type on an active object that is not being destroyed.</summary>
    public T? FindFirst<T>()
        where T : class
    {
        foreach (var go in AllObjects())
        {
            if (go.ActiveInHierarchy && !go.IsDestroyPending && go.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public GameObject? FindByName(string name) => AllObjects().FirstOrDefault(g => g.Name == name);

    public IEnumerable<GameObject> FindWithTag(string tag) => AllObjects().Where(g => g.Tag == tag && g.ActiveInHierarchy);

    internal void AddRoot(GameObject go)
    {
        if (!roots.Contains(go))
        {
            roots.Add(go);
        }
    }

    internal void RemoveRoot(GameObject go) => roots.Remove(go);
}
