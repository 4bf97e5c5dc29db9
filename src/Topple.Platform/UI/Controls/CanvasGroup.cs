using Topple.Platform.Scenes;

namespace Topple.Platform.UI.Controls;

/// <summary>
/// Fades and locks a whole branch of the interface: its alpha multiplies every graphic below it, and when it is
/// not interactable or does not block touches, touches pass through its controls to what lies beneath.
/// Nested groups multiply, unless a group ignores its parents.
/// </summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;
    public bool ignoreParentGroups;
}
