using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;

namespace Topple.Game.Services;

/// <summary>Makes the button it sits on share a picture of the game.</summary>
public sealed class ShareUIClient : Component
{
    protected override void Start() => GameObject.GetComponent<Button>()?.onClick.AddListener(NativeShare.Share);
}
