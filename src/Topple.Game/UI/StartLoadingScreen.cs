using System.Collections;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;

namespace Topple.Game.UI;

/// <summary>
/// The first scene's logic: builds the game scene in the background and shows how far it has got, as a
/// percentage (truncated, so 89.99% reads 89%) and as a filling bar, until the game scene takes over.
/// </summary>
public sealed class StartLoadingScreen : Component
{
    public Text? progress;
    public Image? bar;
    public string nextSceneName = "Game";

    protected override void Start() => StartRoutine(Load());

    private IEnumerator Load()
    {
        // One frame first, so the loading screen is on the window before the building starts.
        yield return null;
        var next = SceneCatalog.Of(Engine).Find(nextSceneName);
        if (next is null)
        {
            Engine.Log.Error($"The loading screen cannot open the scene '{nextSceneName}': no scene of that name is registered.");
            yield break;
        }

        var operation = Engine.LoadSceneAsync(next);
        yield return null;
        while (!operation.IsDone)
        {
            var share = operation.Progress;
            if (progress is not null)
            {
                progress.text = $"{(int)(share * 100.0)}%";
            }

            if (bar is not null)
            {
                bar.fillAmount = share;
            }

            yield return null;
        }
    }
}
