/*
 * Attaches components to an object and finds them by type, on the object alone or depth first
 * through its children. Adding hands the component to the engine's Lifecycle only when the object
 * is live and active. Lookups use a type test, so T may be an interface or base class, and matches
 * come in list order.
 */
namespace Topple.Platform.Scenes;

/// <summary>Adding and finding the components of an object and of its children.</summary>
public sealed partial class GameObject
{
    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        component.Attach(this);
        components.Add(component);
        // On a template or inactive object the component is only listed; RefreshActiveInHierarchy
        // activates it once the object is live and active.
        if (IsLive && ActiveInHierarchy)
        {
            Scene!.Engine!.Lifecycle.Activate(component);
        }

        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T match)
            {
                return match;
            }
        }

        return null;
    }

    public IEnumerable<T> GetComponents<T>()
        where T : class => components.OfType<T>();

    /// <summary>The first component of the type on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        // An inactive object ends the search of its whole branch, even for children whose own flag
        // is set.
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        if (GetComponent<T>() is { } own)
        {
            return own;
        }

        foreach (var child in children)
        {
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Runs lazily over the live lists: adding a component or child to an object being walked makes
    /// the enumeration throw, so copy the results first.
    /// </summary>
    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            yield break;
        }

        foreach (var c in components.OfType<T>())
        {
            yield return c;
        }

        foreach (var child in children)
        {
            foreach (var c in child.GetComponentsInChildren<T>(includeInactive))
            {
                yield return c;
            }
        }
    }

    /// <summary>Finds a child by name, looking at direct children only.</summary>
    public GameObject? FindChild(string name) => children.FirstOrDefault(c => c.Name == name);
}
