namespace Topple.Platform.Scenes;

/// <summary>
/// The engines entered on this thread, innermost last. A frame's scope holds its engine firmly and allocates
/// nothing; a test host's scope holds it weakly, so a host a test forgot to dispose does not stay reachable.
/// </summary>
internal static class AmbientEngine
{
    [ThreadStatic]
    private static List<Entry>? entered;

    public static Engine? Current
    {
        get
        {
            if (entered is null)
            {
                return null;
            }

            for (var i = entered.Count - 1; i >= 0; i--)
            {
                if (entered[i].Target is { } engine)
                {
                    return engine;
                }
            }

            return null;
        }
    }

    public static EngineScope Enter(Engine engine, bool weakly)
    {
        entered ??= [];
        if (weakly)
        {
            entered.RemoveAll(entry => entry.Target is null);
        }

        entered.Add(weakly ? new Entry(null, new WeakReference<Engine>(engine)) : new Entry(engine, null));
        return new EngineScope(engine);
    }

    /// <summary>Drops the innermost entry of the engine, wherever it stands: hosts may be disposed in any order.</summary>
    public static void Leave(Engine engine)
    {
        if (entered is null)
        {
            return;
        }

        for (var i = entered.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(entered[i].Target, engine))
            {
                entered.RemoveAt(i);
                return;
            }
        }
    }

    private readonly record struct Entry(Engine? Firm, WeakReference<Engine>? Weak)
    {
        public Engine? Target => Firm ?? (Weak is not null && Weak.TryGetTarget(out var engine) ? engine : null);
    }
}
