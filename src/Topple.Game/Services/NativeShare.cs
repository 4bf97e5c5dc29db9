using System.Collections;
using Topple.Game.Foundation;
using Topple.Game.Localization;
using Topple.Game.UI;
using Topple.Platform.Desktop;
using Topple.Platform.Events;
using Topple.Platform.Routines;
using Topple.Platform.Scenes;

namespace Topple.Game.Services;

/// <summary>
/// Shares a picture of the game: the window is saved as "screenshot.png" in the game's data folder and the
/// game's own share sheet offers where it may go. One share runs at a time; <see cref="CompleteShare"/> is raised
/// when it ends, whatever the player chose. A picture that cannot be saved is told to the player.
/// </summary>
public sealed class NativeShare : Singleton<NativeShare>
{
    public const string FileName = "screenshot.png";

    /// <summary>The text table's key of the sheet's title.</summary>
    public const string SheetTitleKey = "Where to send?";

    /// <summary>The sheet's title in Russian and in English; the composition takes them from the text table.</summary>
    public string textWindowRu = "";
    public string textWindowEn = "";
    public string gameName = "Topple";

    /// <summary>The sheet that offers the picture to the desktop.</summary>
    public ShareSheetWindow? shareSheet;

    /// <summary>How long to wait for the window's picture before giving up on it; authored in content/tuning.json.</summary>
    public float captureTimeout;

    public bool isProcessing;

    public GameEvent CompleteShare { get; } = new();

    /// <summary>The sheet's title in the device's language.</summary>
    public string SheetTitle => GameLanguage.IsDeviceRussian(Engine) ? textWindowRu : textWindowEn;

    public static void Share() => Instance.ShareLocal();

    public void ShareLocal()
    {
        if (!isProcessing)
        {
            StartRoutine(ShareSequence());
        }
    }

    private IEnumerator ShareSequence()
    {
        isProcessing = true;
        yield return new WaitForEndOfFrame();
        var destination = Path.Combine(ApplicationInfo.Of(Engine).DataFolder, FileName);
        bool? saved = null;
        ScreenCaptures.Of(Engine).Capture(destination, 1, ok => saved = ok);
        var waited = 0f;
        while (saved is null && waited < captureTimeout)
        {
            waited += Engine.Time.UnscaledDeltaTime;
            yield return null;
        }

        yield return new WaitForSecondsRealtime(0.3f);
        if (saved == true)
        {
            shareSheet?.Offer(destination, SheetTitle, gameName);
            UIManager.Instance.ShowWindow(shareSheet?.GameObject, true);
        }
        else
        {
            UIManager.Instance.ShowReply(LocalizationBase.GetTranslate("Picture not saved") ?? "Picture not saved");
        }

        yield return new WaitForSecondsRealtime(1f);
        CompleteShare.Invoke();
        isProcessing = false;
    }
}
