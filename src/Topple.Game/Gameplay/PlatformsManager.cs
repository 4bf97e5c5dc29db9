using Topple.Game.Foundation;
using Topple.Platform.Scenes;

namespace Topple.Game.Gameplay;

/// <summary>Places a random platform under each level; the platform is the manager's only child.</summary>
public sealed class PlatformsManager : Singleton<PlatformsManager>
{
    /// <summary>The platform templates a level may stand on.</summary>
    public List<GameObject> platforms = [];

    /// <summary>Swaps the current platform for a copy of a random template, at the template's own local pose.</summary>
    public void ChangePlatform()
    {
        DestroyAllChildObjects();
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
