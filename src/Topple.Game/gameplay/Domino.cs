using Topple.Platform.Scenes;

namespace Topple.Game.Gameplay;

/// <summary>
/// One domino piece of the field. It carries the colour of the participant that owns it (−1 while nobody does)
/// and, for a piece at the end of a row, the junction links to the rows nearby.
/// </summary>
public sealed class Domino : Component
{
    /// <summary>The angular velocity change, about the piece's own x axis, that tips it over.</summary>
    public float torqueForce = 50f;

    /// <summary>For a row's end piece: its own neighbour in the row, which the junction search skips.</summary>
    public Domino? previousBone;

    /// <summary>For a row's end piece: how far the junction search reaches.</summary>
    public float distanceForConnect;

    /// <summary>−1 while uncoloured; otherwise the participant's index, 0 being the player.</summary>
    public int IndexColor { get; internal set; } = -1;

    /// <summary>Junction links; mutual, and a fresh list for every piece, copies included.</summary>
    public List<Domino> Neighbors { get; private set; } = [];

    protected override void OnCopied()
    {
        Neighbors = [];
        IndexColor = -1;
    }

    public void SetFindSettings(Domino? previous, float connectDistance)
    {
        previousBone = previous;
        distanceForConnect = connectDistance;
    }
}
