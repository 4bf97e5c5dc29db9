using Topple.Game.Localization;
using Topple.Platform.Scenes;
using Topple.Platform.Storage;

namespace Topple.Game.UI;

/// <summary>
/// Tells the player when progress stops reaching the disk and why, and when it is saved again: a notification
/// whenever the store's status changes, repeated on every return to the main screen while nothing is saved. The
/// notice and other notifications (a level's title) share one panel, so the notice waits for one already up, and
/// when another takes the panel or an earlier hide cuts it short, it comes back for its full time. A damaged save
/// replaced by the last good copy is told once, before anything else.
/// </summary>
public sealed class SaveStatusNotice : Component
{
    /// <summary>Seconds the notice stays up; authored in content/tuning.json.</summary>
    public float timeNotice;

    private SaveStatus shown = SaveStatus.Saving;
    private bool waiting;
    private bool restoreToTell;
    private string text = string.Empty;
    private double upUntil = double.NegativeInfinity;

    protected override void Start()
    {
        UIManager.Instance.SelectedMainScreen.AddListener(isMainScreen => waiting |= isMainScreen && shown != SaveStatus.Saving);
        restoreToTell = Engine.Preferences.RestoredLastGoodCopy;
        waiting = restoreToTell;
    }

    protected override void Update()
    {
        var status = Engine.Preferences.Status;
        if (status != shown)
        {
            shown = status;
            waiting = true;
        }

        var ui = UIManager.Instance;
        var now = Engine.Time.UnscaledTime;
        var onPanel = ui.ShownNotification;
        if (!waiting && now < upUntil && onPanel != text)
        {
            waiting = onPanel is not null;
            if (onPanel is null)
            {
                ui.ShowNotification(text, (float)(upUntil - now));
            }
        }

        if (waiting && onPanel is null)
        {
            // The status, when there is one to tell, follows the restore.
            var key = restoreToTell ? "SaveRestored" : TextKey(status);
            waiting = restoreToTell && shown != SaveStatus.Saving;
            restoreToTell = false;
            text = LocalizationBase.GetTranslate(key) ?? key;
            upUntil = now + timeNotice;
            ui.ShowNotification(text, timeNotice);
        }
    }

    private static string TextKey(SaveStatus status) => status switch
    {
        SaveStatus.Saving => "SavedAgain",
        SaveStatus.HeldByAnotherGame => "SaveHeldByAnotherGame",
        SaveStatus.LockUnreadable => "SaveLockUnreadable",
        SaveStatus.NewerVersion => "SaveNewerVersion",
        _ => "SaveFailing",
    };
}
