using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.CompilerServices;
using Topple.Game.Foundation;

namespace Topple.Game.Gameplay.Bots;

/// <summary>
/// Which pieces of a field stand within a radius of one another, every piece's list in field order. A field's pieces
/// stand still while the bots choose, so the lists are made once per field, as a match starts or at the first
/// choice, and kept beside it for the next, as long as every piece is the same and stands where it stood; each
/// choice then keeps the pieces still free. Pieces still settling on the platform shift by fractions of a
/// millimetre: then only the pairs that stood within a margin of the radius are measured again, and the lists follow
/// the few that moved into reach or out of it.
/// </summary>
internal sealed class FieldLinks
{
    /// <summary>
    /// How near the radius a pair must stand to be measured again when pieces shift. Pieces may shift by half of it,
    /// less a little for rounding, before the field is searched again: no other pair's answer can change by then.
    /// </summary>
    private const float Margin = 0.02f;
    private const float Rounding = 1e-4f;

    /// <summary>The most the buffers made ahead of the bots' choices on a field may take.</summary>
    private const long MostReadyBytes = 4 << 20;

    private static readonly ConditionalWeakTable<IReadOnlyList<Domino>, FieldLinks> Kept = new();

    private readonly Domino[] pieces;
    private readonly Dictionary<Domino, int> places;
    private readonly float radius;

    /// <summary>Where the pieces stood when the field was searched, and its pairs near the radius as these lists have them.</summary>
    private readonly Vector3[] searchedAt;
    private readonly ReachSearch.NearPair[] near;

    /// <summary>Where the pieces stood when the lists were last found to hold.</summary>
    private readonly Vector3[] standing;

    /// <summary>The pieces in reach of piece i are list[start[i]] up to list[start[i + 1]].</summary>
    private readonly int[] start;
    private readonly int[] list;

    private readonly WalkBuffers walks;

    private FieldLinks(FieldLinks searched, ReachSearch.NearPair[] near, Vector3[] standing, (int[] Start, int[] List) lists)
        : this(searched.pieces, searched.places, searched.radius, searched.searchedAt, near, standing, lists, searched.walks)
    {
    }

    private FieldLinks(Domino[] pieces, Dictionary<Domino, int> places, float radius, Vector3[] searchedAt,
        ReachSearch.NearPair[] near, Vector3[] standing, (int[] Start, int[] List) lists, WalkBuffers? walks = null)
    {
        this.pieces = pieces;
        this.places = places;
        this.radius = radius;
        this.searchedAt = searchedAt;
        this.near = near;
        this.standing = standing;
        (start, list) = lists;

        // The near pairs are the only ones that can come into reach before the field is searched again.
        this.walks = walks ?? new WalkBuffers(pieces.Length, list.Length + (2 * near.Length));
    }

    public float Radius => radius;

    /// <summary>The walk's buffers, made for the first measure on the field and kept for the next.</summary>
    public RegionWalk Walk
    {
        get
        {
            var walk = walks.Main ??= walks.Made();
            walk.Bind(start, list);
            return walk;
        }
    }

    /// <summary>Buffers for a walk beside the others, kept for the next once given back.</summary>
    public RegionWalk LendWalk()
    {
        var walk = walks.Spare.TryTake(out var spare) ? spare : walks.Made();
        walk.Bind(start, list);
        return walk;
    }

    public void GiveBack(RegionWalk lent) => walks.Spare.Add(lent);

    /// <summary>
    /// Makes the walk's buffers, and buffers for the given number of walks beside it where they all take no more
    /// than <see cref="MostReadyBytes"/>: a field whose every measure is long enough to share out is seldom large.
    /// </summary>
    public void MakeWalks(int beside)
    {
        walks.Main ??= walks.Made();
        var eachBytes = (pieces.Length * 44L) + (list.Length * 32L);
        while (walks.Spare.Count < beside && (walks.Spare.Count + 2) * eachBytes <= MostReadyBytes)
        {
            walks.Spare.Add(walks.Made());
        }
    }

    /// <summary>The links of the field as its pieces stand now, kept from earlier wherever they still hold.</summary>
    public static FieldLinks Of(IReadOnlyList<Domino> bones, float radius)
    {
        if (Kept.TryGetValue(bones, out var known) && known.IsOf(bones, radius) && known.Follow(bones) is { } kept)
        {
            if (kept != known)
            {
                Kept.AddOrUpdate(bones, kept);
            }

            return kept;
        }

        var made = Search(bones, radius);
        Kept.AddOrUpdate(bones, made);
        return made;
    }

    /// <summary>Lets go of the links kept for the field and their buffers, as a new level is laid out on it.</summary>
    public static void Forget(IReadOnlyList<Domino> bones) => Kept.Remove(bones);

    /// <summary>The pieces in reach of a piece, in field order.</summary>
    public ReadOnlySpan<int> InReach(int piece) => list.AsSpan(start[piece], start[piece + 1] - start[piece]);

    /// <summary>The first place of the piece in the field, or -1.</summary>
    public int IndexOf(Domino domino) => places.TryGetValue(domino, out var place) ? place : -1;

    private static FieldLinks Search(IReadOnlyList<Domino> bones, float radius)
    {
        Domino[] pieces = [.. bones];
        var places = new Dictionary<Domino, int>(pieces.Length, ReferenceEqualityComparer.Instance);
        var positions = new Vector3[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            places.TryAdd(pieces[i], i);
            positions[i] = pieces[i].GameObject.Position;
        }

        var (start, list, near) = ReachSearch.Find(positions, radius, Margin);
        return new FieldLinks(pieces, places, radius, positions, near, (Vector3[])positions.Clone(), (start, list));
    }

    private bool IsOf(IReadOnlyList<Domino> bones, float reach)
    {
        if (reach != radius || bones.Count != pieces.Length)
        {
            return false;
        }

        for (var i = 0; i < pieces.Length; i++)
        {
            if (!ReferenceEquals(bones[i], pieces[i]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// These links where no piece moved; the same, or links with the near pairs that changed, where no piece moved
    /// farther than the margin allows since the search; null where one did.
    /// </summary>
    private FieldLinks? Follow(IReadOnlyList<Domino> bones)
    {
        var moved = false;
        var allowed = (Margin / 2f) - Rounding;
        for (var i = 0; i < pieces.Length; i++)
        {
            var now = bones[i].GameObject.Position;
            if (now != standing[i])
            {
                moved = true;
                if (Vector3.Distance(now, searchedAt[i]) > allowed)
                {
                    return null;
                }
            }
        }

        if (!moved)
        {
            return this;
        }

        var positions = new Vector3[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            positions[i] = bones[i].GameObject.Position;
        }

        var changed = new List<ReachSearch.NearPair>();
        var nearNow = (ReachSearch.NearPair[])near.Clone();
        for (var k = 0; k < near.Length; k++)
        {
            var (first, second, inReach) = near[k];
            if (Instruments.GetDistance(positions[first], positions[second]) < radius != inReach)
            {
                nearNow[k] = near[k] with { InReach = !inReach };
                changed.Add(nearNow[k]);
            }
        }

        if (changed.Count == 0)
        {
            positions.CopyTo(standing, 0);
            return this;
        }

        return new FieldLinks(this, nearNow, positions, Relinked(changed));
    }

    /// <summary>The lists with the given pairs put into reach or taken out of it, each list still in field order.</summary>
    private (int[] Start, int[] List) Relinked(List<ReachSearch.NearPair> changed)
    {
        var n = pieces.Length;
        var changes = new Dictionary<int, List<int>>();
        List<int> ChangesOf(int piece) => changes.TryGetValue(piece, out var known) ? known : changes[piece] = [];
        foreach (var (first, second, _) in changed)
        {
            ChangesOf(first).Add(second);
            ChangesOf(second).Add(first);
        }

        var lists = new List<int>[n];
        var newStart = new int[n + 1];
        for (var i = 0; i < n; i++)
        {
            var length = start[i + 1] - start[i];
            if (changes.TryGetValue(i, out var others))
            {
                var linked = new List<int>(list.AsSpan(start[i], length).ToArray());
                foreach (var other in others)
                {
                    if (!linked.Remove(other))
                    {
                        linked.Add(other);
                    }
                }

                linked.Sort();
                lists[i] = linked;
                length = linked.Count;
            }

            newStart[i + 1] = newStart[i] + length;
        }

        var newList = new int[newStart[n]];
        for (var i = 0; i < n; i++)
        {
            if (lists[i] is { } linked)
            {
                linked.CopyTo(newList, newStart[i]);
            }
            else
            {
                list.AsSpan(start[i], start[i + 1] - start[i]).CopyTo(newList.AsSpan(newStart[i]));
            }
        }

        return (newStart, newList);
    }

    /// <summary>
    /// The walks' buffers of a field, shared by its links as they follow the settling pieces, so a choice after the
    /// pieces settled makes none.
    /// </summary>
    private sealed class WalkBuffers(int pieces, int links)
    {
        public RegionWalk? Main { get; set; }

        public ConcurrentBag<RegionWalk> Spare { get; } = [];

        public RegionWalk Made() => new(pieces, links);
    }
}
