namespace Topple.Platform.Scenes;

/// <summary>
/// An ordered list of components that may be added to and removed from while it is being walked.
/// Entries added during a walk wait for the next one; removed entries leave a hole closed after the walk.
/// </summary>
internal sealed class FrameList
{
    private readonly List<Component?> items = [];
    private readonly Dictionary<Component, int> slots = new(ReferenceEqualityComparer.Instance);
    private int walking;
    private bool hasHoles;

    public int Count => slots.Count;

    public IEnumerable<Component> Live => items.Where(c => c is not null).Select(c => c!).ToArray();

    public void Add(Component c)
    {
        if (slots.ContainsKey(c))
        {
            return;
        }

        slots[c] = items.Count;
        items.Add(c);
    }

    public void Remove(Component c)
    {
        if (!slots.Remove(c, out var slot))
        {
            return;
        }

        items[slot] = null;
        hasHoles = true;
        if (walking == 0)
        {
            Compact();
        }
    }

    public void ForEach(Action<Component> action)
    {
        walking++;
        try
        {
            var count = items.Count;
            for (var i = 0; i < count; i++)
            {
                if (items[i] is { } c)
                {
                    action(c);
                }
            }
        }
        finally
        {
            walking--;
            if (walking == 0 && hasHoles)
            {
                Compact();
            }
        }
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < items.Count; read++)
        {
            if (items[read] is { } c)
            {
                items[write] = c;
                slots[c] = write;
                write++;
            }
        }

        items.RemoveRange(write, items.Count - write);
        hasHoles = false;
    }
}
