using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;

namespace Topple.Game.Services;

/// <summary>A button that rebuilds the current scene from scratch, every object made anew.</summary>
public sealed class UtilitieRestart : Component
{
    public Button? buttonRestart;

    /// <summary>
    /// Rebuilds the active scene by its name. The rebuild runs over the next frames and replaces the scene at the
    /// end of a frame, so the press that asked for it finishes on the old scene.
    /// </summary>
    public void ButtonRestart()
    {
        var name = Engine.ActiveScene.Name;
        if (SceneCatalog.Of(Engine).Find(name) is { } definition)
        {
            Engine.LoadSceneAsync(definition);
        }
        else
        {
            Engine.Log.Error($"The scene '{name}' cannot be restarted: no scene of that name is registered.");
        }
    }

    protected override void Start()
    {
        buttonRestart = GameObject.GetComponent<Button>();
        buttonRestart?.onClick.AddListener(ButtonRestart);
    }
}
