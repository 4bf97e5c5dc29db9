using System.Numerics;
using Topple.Platform.Physics;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;

namespace Topple.Game.Gameplay;

/// <summary>
/// Turns a touch on the field into the domino under the finger, forgiving near misses, and hands it to the
/// mode that is choosing start dominoes; while it chooses, the wheel and drags of the field move the close-up.
/// Touches the interface takes never arrive here.
/// </summary>
public sealed class PlayerInput : Component, IWorldTouchHandler
{
    /// <summary>How far from a domino's centre a touch on the platform may land and still pick it; authored in content/tuning.json.</summary>
    public float maxDistanceError;

    public IGameMode? gameMode;

    public Camera? cam;

    protected override void Start() => cam ??= Camera.Main;

    /// <summary>While the player chooses, a drag of the field slides the close-up.</summary>
    public void OnWorldDrag(Vector2 from, Vector2 to)
    {
        if (Choosing())
        {
            LevelManager.Instance.framing?.Pan(from, to);
        }
    }

    /// <summary>While the player chooses, the wheel draws the close-up toward the pointer or back.</summary>
    public void OnWorldWheel(Vector2 screenPosition, float notches)
    {
        if (Choosing())
        {
            LevelManager.Instance.framing?.ZoomAt(screenPosition, notches);
        }
    }

    public void OnWorldTouch(Vector2 screenPosition)
    {
        if (gameMode is null || LevelManager.Instance.IsTimer || cam is null)
        {
            return;
        }

        var world = PhysicsWorld.Of(Engine);
        if (!world.Raycast(cam.ScreenPointToRay(screenPosition), float.PositiveInfinity, out var hit))
        {
            return;
        }

        var candidate = hit.GameObject.GetComponent<Domino>() ?? Nearest(hit.Point);
        if (candidate.IsAlive() && candidate!.IndexColor == -1)
        {
            gameMode.AddPlayerPoint(candidate);
        }
    }

    private bool Choosing() => gameMode is not null && LevelManager.Instance.IsChoosing;

    private Domino? Nearest(Vector3 point)
    {
        Domino? best = null;
        var bestDistance = float.MaxValue;
        foreach (var domino in LevelManager.Instance.Bones)
        {
            var distance = Vector3.Distance(point, domino.GameObject.Position);
            if (distance < maxDistanceError && distance < bestDistance)
            {
                best = domino;
                bestDistance = distance;
            }
        }

        return best;
    }
}
