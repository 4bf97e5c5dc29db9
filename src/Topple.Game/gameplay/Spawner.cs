using Topple.Game.Foundation;

namespace Topple.Game.Gameplay;

/// <summary>Stands the dominoes of a level's paths and links the row ends to the rows nearby.</summary>
public sealed class Spawner : Singleton<Spawner>
{
    /// <summary>The height at which pieces are placed.</summary>
    public float offsetY = 0.3f;

    /// <summary>Distance between neighbouring pieces along a path.</summary>
    public float spacing = 0.1f;

    /// <summary>Sampling density handed to the path sampler.</summary>
    public float resolution = 1f;

    /// <summary>How far a row's end piece reaches for junction links.</summary>
    public float distanceForConnect = 0.4f;
}
