using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Topple.Platform.Scenes;

/// <summary>
/// Finding and removing an object in a list by identity. The list's own search calls the virtual equality of every
/// entry on the way; for the field's lists of thousands of pieces, bodies and renderers, hundreds of which go in a
/// single frame when a junction splits its pieces, comparing references is several times faster. Objects of the
/// scene never define another equality, so the result is the same. The search is compiled optimised from its first
/// call: it is first called hundreds of times within one such frame, before the runtime would have optimised it.
/// </summary>
public static class IdentityLists
{
    /// <summary>The index of the first entry that is <paramref name="item"/> itself, or −1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int IndexOfSame<T>(this List<T> list, T item)
        where T : class
    {
        var entries = CollectionsMarshal.AsSpan(list);
        for (var i = 0; i < entries.Length; i++)
        {
            if (ReferenceEquals(entries[i], item))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Removes the first entry that is <paramref name="item"/> itself, keeping the order of the rest.</summary>
    public static bool RemoveSame<T>(this List<T> list, T item)
        where T : class
    {
        var i = list.IndexOfSame(item);
        if (i < 0)
        {
            return false;
        }

        list.RemoveAt(i);
        return true;
    }
}
