using Topple.Game.Localization;
using Topple.Platform.Scenes;
using Topple.Platform.Storage;

namespace Topple.Game.UI;

/// <summary>
/// Tells the player when progress stops reaching the disk and why, and when it is saved again: a notification
/// whenever the store's status changes, repeated on every return to the main screen while nothing is saved, so the
/// news does not hang on a notification that a level's title replaced.
/// </summary>
public sealed class SaveStatusNotice : Component
{
    /// <summary>Seconds the notice stays up.</summary>
    public float timeNotice = 4f;

    private SaveStatus shown = SaveStatus.Saving;

    protected override void Start() => UIManager.Instance.SelectedMainScreen.AddListener(isMainScreen =>
    {
        if (isMainScreen && shown != SaveStatus.Saving)
        {
            Show(shown);
        }
    });

    protected override void Update()
    {
        var status = Engine.Preferences.Status;
        if (status != shown)
        {
            Show(status);
        }
    }

    private void Show(SaveStatus status)
    {
        shown = status;
        var key = status switch
        {
            SaveStatus.Saving => "SavedAgain",
            SaveStatus.HeldByAnotherGame => "SaveHeldByAnotherGame",
            SaveStatus.NewerVersion => "SaveNewerVersion",
            _ => "SaveFailing",
        };
        UIManager.Instance.ShowNotification(LocalizationBase.GetTranslate(key) ?? key, timeNotice);
    }
}
