using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;

namespace Topple.Game.UI.Windows;

/// <summary>Makes the button it sits on close the top window.</summary>
public sealed class BlackoutButtonBack : Component
{
    protected override void Start() => GameObject.GetComponent<Button>()?.onClick.AddListener(() => UIManager.Instance.HideWindow());
}
