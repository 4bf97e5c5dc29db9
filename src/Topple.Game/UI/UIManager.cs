using Topple.Game.Foundation;
using Topple.Game.Gameplay;
using Topple.Game.Services;
using Topple.Game.Sound;
using Topple.Game.UI.Menu;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;

namespace Topple.Game.UI;

/// <summary>
/// Decides what the player sees outside the field: one screen at a time, a stack of modal windows over it behind a
/// dimming layer, the background picture and a short notification. Nothing else shows a screen or a window; the
/// top bar and the menu markers follow the four events raised by every screen change.
/// </summary>
public sealed class UIManager : Singleton<UIManager>
{
    public enum EnTypeBackground
    {
        NONE = 0,
        NORMAL = 1,
        FINISH = 2,
    }

    private readonly Stack<GameObject> windows = new();

    /// <summary>When the hides scheduled for the notification up now fall due, in real seconds.</summary>
    private readonly List<double> notificationHidesDue = [];

    /// <summary>Counts the times a window put the notification away, so the hides scheduled before are left to lapse.</summary>
    private int notificationPutAway;

    /// <summary>The notification a window keeps waiting, with the seconds it has still to stay up and whether it is a name kept on one line.</summary>
    private (string Text, float Seconds, bool OneLine)? waitingNotification;

    [CustomAttributes.TypeConstraint(typeof(MainScreen))]
    public GameObject? mainScreen;
    public Image? background;
    public Sprite? spriteBackgroundNormal;
    public Sprite? spriteBackgroundFinish;
    public GameObject? blackoutWindows;
    /// <summary>The window layer's back button; a click closes the top window.</summary>
    public Button? buttonBackWindow;

    /// <summary>The notification panel; the label of its first child carries the text.</summary>
    public GameObject? notification;

    /// <summary>Seconds a notification stays up; authored in content/tuning.json.</summary>
    public float timeNotification;

    /// <summary>Seconds more a notification stays up for each character of its text.</summary>
    public float timeNotificationPerCharacter;

    /// <summary>The text of the notification up now, or waiting for the windows to close; null when none is.</summary>
    public string? ShownNotification => waitingNotification?.Text ?? (notification is { ActiveSelf: true } && NotificationLabel() is { } label ? label.text : null);

    /// <summary>The screen shown last; null before the first screen.</summary>
    public GameObject? CurrentScreen { get; private set; }

    /// <summary>Raised by every screen change: true when the new screen is the main screen.</summary>
    public BoolEvent SelectedMainScreen { get; } = new();

    public EnTypeViewBackEvent ChangeViewBack { get; } = new();

    public EnTypeViewMoneyEvent ChangeViewMoney { get; } = new();

    /// <summary>Raised by every screen change: whether the settings button is shown.</summary>
    public BoolEvent ChangeViewSettings { get; } = new();

    /// <summary>The scene's screens and windows by type.</summary>
    public ScreenRegistry Screens { get; } = new();

    /// <summary>The open windows, the visible top one first.</summary>
    public IReadOnlyCollection<GameObject> Windows => windows;

    /// <summary>Shows the scene's screen of type T as it declares itself.</summary>
    public void ShowScreen<T>()
        where T : Component => ShowScreen(Screens.Find<T>());

    /// <summary>Shows the scene's screen of type T with another presentation, made from its declared one.</summary>
    public void ShowScreen<T>(Func<ScreenPresentation, ScreenPresentation> instead)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(instead);
        var screen = Screens.Find<T>();
        if (screen is not null && Screens.PresentationOf(screen) is { } declared)
        {
            ShowScreen(screen, instead(declared));
        }
        else
        {
            ShowScreen(screen);
        }
    }

    /// <summary>Shows a screen of the scene as it declares itself.</summary>
    public void ShowScreen(GameObject? screen)
    {
        if (screen is null)
        {
            Engine.Log.Error("A screen that the scene does not have was asked for; the current screen stays.");
            return;
        }

        if (Screens.PresentationOf(screen) is not { } declared)
        {
            Engine.Log.Error($"The screen {screen.Name} declares no presentation; the current screen stays.");
            return;
        }

        ShowScreen(screen, declared);
    }

    /// <summary>
    /// Replaces the current screen, presented as the call says. An open window is closed first (only the top one: a window below it shows again
    /// over the new screen). Showing the current screen again runs its activation once more.
    /// </summary>
    public void ShowScreen(GameObject? screen, ScreenPresentation presentation)
    {
        ArgumentNullException.ThrowIfNull(presentation);
        if (screen is null)
        {
            Engine.Log.Error("A screen that the scene does not have was asked for; the current screen stays.");
            return;
        }

        if (windows.Count > 0)
        {
            HideWindow();
        }

        ShowBackground(presentation.Background);
        CurrentScreen?.SetActive(false);
        CurrentScreen = screen;
        screen.SetActive(true);

        ChangeViewBack.Invoke(presentation.Back);
        SelectedMainScreen.Invoke(screen == mainScreen);
        ChangeViewSettings.Invoke(presentation.Settings);
        ChangeViewMoney.Invoke(presentation.Money);
    }

    /// <summary>Opens a window over the screen and any open window, which stays on the stack beneath it.</summary>
    public void ShowWindow(GameObject? window, bool isShowButtonBack)
    {
        if (window is null)
        {
            Engine.Log.Error("A window that the scene does not have was asked for; nothing opens.");
            return;
        }

        PutNotificationAway();
        blackoutWindows?.SetActive(true);
        buttonBackWindow?.GameObject.SetActive(isShowButtonBack);
        if (windows.TryPeek(out var top))
        {
            top.SetActive(false);
        }

        window.SetActive(true);
        windows.Push(window);
        SoundManager.Play("OpenWindow");
    }

    /// <summary>Closes the top window and shows the one beneath it; nothing happens when no window is open.</summary>
    public void HideWindow()
    {
        if (!windows.TryPop(out var top))
        {
            return;
        }

        top.SetActive(false);
        if (windows.TryPeek(out var below))
        {
            below.SetActive(true);
        }
        else
        {
            blackoutWindows?.SetActive(false);
            if (waitingNotification is { } waiting)
            {
                waitingNotification = null;
                Show(waiting.Text, waiting.Seconds, waiting.OneLine);
            }
        }

        SoundManager.Play("Tap");
    }

    /// <summary>
    /// Shows the text for <see cref="timeNotification"/> seconds of real time and <see cref="timeNotificationPerCharacter"/>
    /// more for each of its characters. Every call schedules its own hide, so a notification shown soon after
    /// another goes when the earlier one's time is up.
    /// </summary>
    public void ShowNotification(string text) => ShowNotification(text, SecondsToRead(text));

    /// <summary>
    /// Shows the text for the given seconds of real time, for news that needs longer to read. The notification is
    /// news about the round, which never covers a window: while one is open the news waits, the latest in place of
    /// any before it, and shows when the last window closes.
    /// </summary>
    public void ShowNotification(string text, float seconds) => Show(text, seconds, oneLine: false);

    /// <summary>
    /// Shows a name (a level's) as news: kept on one line, its size shrinking to the card's width, since a name
    /// broken before its number reads as two words.
    /// </summary>
    public void ShowTitle(string text) => Show(text, SecondsToRead(text), oneLine: true);

    private void Show(string text, float seconds, bool oneLine)
    {
        if (notification is null)
        {
            return;
        }

        if (windows.Count > 0)
        {
            waitingNotification = (text, seconds, oneLine);
            return;
        }

        Present(notification, text, seconds, oneLine);
    }

    /// <summary>
    /// Shows at once, over an open window too, the answer to something the player has just done (a page that would
    /// not open, a picture saved, a price they cannot pay): they are looking for it now, not after the window.
    /// </summary>
    public void ShowReply(string text)
    {
        if (notification is { } panel)
        {
            Present(panel, text, SecondsToRead(text), oneLine: false);
        }
    }

    private float SecondsToRead(string? text) => timeNotification + (timeNotificationPerCharacter * (text?.Length ?? 0));

    private void Present(GameObject panel, string text, float seconds, bool oneLine)
    {
        if (NotificationLabel() is { } label)
        {
            label.text = text;
            label.wrap = !oneLine;
        }
        else
        {
            Engine.Log.Error($"The notification panel has no label to show \"{text}\"");
        }

        panel.SetActive(true);
        var putAway = notificationPutAway;
        notificationHidesDue.Add(Engine.Time.UnscaledTime + seconds);
        Instruments.Invoke(() => HideScheduled(putAway), seconds);
    }

    /// <summary>Takes the notification down now, and any waiting for the windows to close with it.</summary>
    public void HideNotification()
    {
        waitingNotification = null;
        notification?.SetActive(false);
    }

    /// <summary>A scheduled hide; one scheduled before a window put the notification away has lapsed.</summary>
    private void HideScheduled(int putAway)
    {
        if (putAway != notificationPutAway)
        {
            return;
        }

        if (notificationHidesDue.Count > 0)
        {
            notificationHidesDue.Remove(notificationHidesDue.Min());
        }

        notification?.SetActive(false);
    }

    /// <summary>A window opening over the notification keeps it waiting with the time it has left, which runs again once the windows close.</summary>
    private void PutNotificationAway()
    {
        if (notification is not { ActiveSelf: true } || NotificationLabel() is not { } label)
        {
            return;
        }

        var left = notificationHidesDue.Count > 0 ? (float)(notificationHidesDue.Min() - Engine.Time.UnscaledTime) : 0;
        waitingNotification = left > 0 ? (label.text, left, !label.wrap) : null;
        notificationHidesDue.Clear();
        notificationPutAway++;
        notification.SetActive(false);
    }

    private Text? NotificationLabel() => notification is { Children.Count: > 0 } ? notification.Children[0].GetComponent<Text>() : null;

    /// <summary>Leaves whatever is running and returns to the main screen.</summary>
    public void ButtonBack()
    {
        var level = LevelManager.Instance;
        level.DeleteLevel(true);
        if (!string.IsNullOrEmpty(level.CurrentNameMusic) && level.CurrentNameMusic != "Fon")
        {
            SoundManager.DeleteMusic(level.CurrentNameMusic);
            SoundManager.PlayLoop("Fon");
            level.CurrentNameMusic = "Fon";
        }

        HideNotification();
        ShowMainScreen();
    }

    protected override void Start()
    {
        ShowMainScreen();
        buttonBackWindow?.onClick.AddListener(HideWindow);
    }

    private void ShowMainScreen()
    {
        if (mainScreen is null)
        {
            Engine.Log.Error("The screen manager has no main screen to show");
            return;
        }

        ShowScreen(mainScreen);
    }

    /// <summary>Hiding the background keeps its picture; the next shown background sets one again.</summary>
    private void ShowBackground(EnTypeBackground typeBackground)
    {
        if (background is null)
        {
            return;
        }

        background.GameObject.SetActive(typeBackground != EnTypeBackground.NONE);
        switch (typeBackground)
        {
            case EnTypeBackground.NORMAL:
                background.sprite = spriteBackgroundNormal;
                break;
            case EnTypeBackground.FINISH:
                background.sprite = spriteBackgroundFinish;
                break;
        }
    }
}
