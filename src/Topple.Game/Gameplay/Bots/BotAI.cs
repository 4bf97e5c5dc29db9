namespace Topple.Game.Gameplay.Bots;

/// <summary>
/// Chooses where a computer opponent places its next start domino: an open junction piece, a piece beside
/// another participant's start domino that opens onto the largest free region, or a random free piece.
/// </summary>
public sealed class BotAI
{
    /// <summary>One candidate of the neighbour strategy and the measure of the free region behind it.</summary>
    public sealed class EmptyGroup(Domino startPoint, Domino parentPoint)
    {
        public Domino startPoint = startPoint;
        public Domino parentPoint = parentPoint;
        public long countEmpty;
    }

    private static LevelManager Board => LevelManager.Instance;

    public Domino? GetBotPoint(int botIndex)
    {
        if (Board.StartBones.Count == 0)
        {
            return FindEmptyIntersection() ?? FindRandomEmpty();
        }

        var random = Board.Engine.Random;
        if (random.Range(0, 100) < 30 && FindEmptyIntersection() is { } junction)
        {
            return junction;
        }

        return random.Range(0, 100) < 40 ? FindEmptyNeighbor(botIndex) : FindRandomEmpty();
    }

    /// <summary>The first free piece with junction links that is not itself a row's end.</summary>
    public Domino? FindEmptyIntersection()
    {
        var extremes = new HashSet<Domino>(Board.ExtremeBones, ReferenceEqualityComparer.Instance);
        foreach (var domino in Board.Bones)
        {
            if (domino.Neighbors.Count > 0 && !extremes.Contains(domino) && domino.IndexColor == -1)
            {
                return domino;
            }
        }

        return null;
    }

    /// <summary>
    /// A random free piece. Levels always keep free pieces while start dominoes are chosen; on a field with
    /// none left this gives up after a full scan instead of drawing forever.
    /// </summary>
    public Domino FindRandomEmpty()
    {
        var bones = Board.Bones;
        var random = Board.Engine.Random;
        if (!bones.Exists(d => d.IndexColor == -1))
        {
            return bones[random.Range(0, bones.Count)];
        }

        while (true)
        {
            var domino = bones[random.Range(0, bones.Count)];
            if (domino.IndexColor == -1)
            {
                return domino;
            }
        }
    }

    /// <summary>The free piece beside another participant's start domino whose region measures largest.</summary>
    public Domino? FindEmptyNeighbor(int botIndex)
    {
        // The literal walk scans the pieces still remaining for every entry it takes out of its queue, so once
        // the measures add up to more of those checks than it could make in a minute, the literal rule would not
        // have chosen within a minute either: the search then ends with the best candidate so far. Until then
        // every measure is exact and the choice is the literal rule's.
        var region = new NeighborRegion(Board.Bones, Spawner.Instance.settings.DistanceForConnect);
        var candidates = region.CandidatesBeside(Board.StartBones.Where(s => s.IndexColor != botIndex));
        return NeighborChoice.Best(region, candidates, NeighborRegion.LiteralChecksPerMinute)?.startPoint;
    }
}
