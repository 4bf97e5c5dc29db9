using System.Numerics;
using Topple.Platform.Scenes;

namespace Topple.Platform.UI.Events;

/// <summary>
/// Delivers pointer events to objects: finds the nearest listener up from a hit, calls every live listener on
/// it (guarded like any component call), and tells objects when the pointer enters and leaves them.
/// </summary>
internal sealed class UiDispatch(Engine engine)
{
    private readonly List<GameObject> hoverChain = [];

    /// <summary>The object the pointer is over, if it is over the interface.</summary>
    public GameObject? Hovered => hoverChain.Count > 0 ? hoverChain[0] : null;

    /// <summary>Set whenever a listener ran, since a listener may have opened, closed or moved something.</summary>
    public bool ListenerRan { get; set; }

    /// <summary>The nearest object, from the given one up, with a live component listening to T.</summary>
    public static GameObject? FindListener<T>(GameObject? from)
        where T : class
    {
        for (var go = from; go is not null; go = go.Parent)
        {
            foreach (var c in go.Components)
            {
                if (c is T && c.IsActiveAndEnabled)
                {
                    return go;
                }
            }
        }

        return null;
    }

    public static bool IsInside(GameObject go, GameObject ancestor)
    {
        for (var g = go; g is not null; g = g.Parent)
        {
            if (g == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Calls the nearest listener of T up from the object; the object that listened, if any.</summary>
    public GameObject? Send<T>(GameObject from, Action<T> call)
        where T : class
    {
        var target = FindListener<T>(from);
        if (target is not null)
        {
            SendTo(target, call);
        }

        return target;
    }

    /// <summary>Calls every live listener of T on the object.</summary>
    public void SendTo<T>(GameObject target, Action<T> call)
        where T : class
    {
        foreach (var c in target.Components.ToArray())
        {
            if (c is T listener && c.IsActiveAndEnabled)
            {
                ListenerRan = true;
                engine.Guard(c, typeof(T).Name, () => call(listener));
            }
        }
    }

    /// <summary>Tells objects the pointer left and entered, comparing the chains from the hit up to its root.</summary>
    public void UpdateHover(GameObject? hit, Vector2 position)
    {
        var chain = new List<GameObject>();
        for (var go = hit; go is not null; go = go.Parent)
        {
            chain.Add(go);
        }

        var e = new PointerEventData { Position = position, PressPosition = position, Hit = hit };
        foreach (var left in hoverChain.Where(g => !chain.Contains(g)).ToArray())
        {
            SendTo<IPointerExitHandler>(left, h => h.OnPointerExit(e));
        }

        foreach (var entered in chain.Where(g => !hoverChain.Contains(g)).Reverse().ToArray())
        {
            SendTo<IPointerEnterHandler>(entered, h => h.OnPointerEnter(e));
        }

        hoverChain.Clear();
        hoverChain.AddRange(chain);
    }
}
