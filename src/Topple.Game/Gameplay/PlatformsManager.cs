using System.Numerics;
using Topple.Game.Foundation;
using Topple.Platform.Scenes;

namespace Topple.Game.Gameplay;

/// <summary>Places a random platform under each level; the platform is the manager's only child.</summary>
public sealed class PlatformsManager : Singleton<PlatformsManager>
{
    /// <summary>Makes the platform templates a level may stand on, cut to the size of their top.</summary>
    public Func<Vector2, List<GameObject>>? cutPlatforms;

    /// <summary>The templates of each size asked for so far: most levels share one size.</summary>
    private readonly Dictionary<Vector2, List<GameObject>> templatesBySize = [];

    /// <summary>Swaps the current platform for a copy of a random template of this size, at the template's own local pose.</summary>
    public void ChangePlatform(Vector2 size)
    {
        DestroyAllChildObjects();
        if (!templatesBySize.TryGetValue(size, out var platforms))
        {
            platforms = cutPlatforms?.Invoke(size) ?? [];
            templatesBySize[size] = platforms;
        }

        if (platforms.Count == 0)
        {
            Engine.Log.Error("There are no platform templates; the level stands on nothing.");
            return;
        }

        var template = platforms[Engine.Random.Range(0, platforms.Count)];
        var copy = GameObject.Instantiate(template, template.LocalPosition, template.LocalRotation);
        copy.SetParent(GameObject, keepWorldPose: false);
        copy.LocalPosition = template.LocalPosition;
        copy.LocalRotation = template.LocalRotation;
    }

    public void DestroyAllChildObjects()
    {
        foreach (var child in GameObject.Children)
        {
            GameObject.Destroy(child);
        }
    }
}
