/*
 * Turns button presses into audio switches or opened pages, and draws the two switch icons from
 * the state SoundManager holds, so the window keeps no copy of it. Awake allows the addresses,
 * Start attaches the handlers, and OnEnable replays the buttons' entrance and refreshes the icons
 * at each showing. A button or icon left null is skipped.
 */
using Topple.Game.Achievements;
using Topple.Game.Services;
using Topple.Game.Sound;
using Topple.Platform.Desktop;
using Topple.Platform.Rendering;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.UI.Windows;

/// <summary>The settings: sound and music switches, rating the game, the other games and the privacy policy.</summary>
public sealed class SettingsWindow : Window
{
    public Button? buttonSound;
    public Image? iconSound;
    public Sprite? soundOn;
    public Sprite? soundOff;
    public Button? buttonMusic;
    public Image? iconMusic;
    public Sprite? musicOn;
    public Sprite? musicOff;
    public Button? buttonRate;
    public Button? buttonMoreGames;
    public string linkMoreGamesAndroid = "https://topple.example/games";
    public Button? buttonPrivacyPolicy;
    public string linkPrivacyPolicy = "https://topple.example/privacy";

    private ButtonsEntrance? entrance;

    /// <summary>
    /// Made on first use, since a field initializer cannot refer to this.
    /// </summary>
    private ButtonsEntrance Entrance => entrance ??= new ButtonsEntrance(this);

    public void UpdateAudioButtons()
    {
        if (iconSound is not null)
        {
            iconSound.sprite = SoundManager.GetStateSound() ? soundOn : soundOff;
        }

        if (iconMusic is not null)
        {
            iconMusic.sprite = SoundManager.GetStateMusic() ? musicOn : musicOff;
        }
    }

    /// <summary>The switch comes first, so the tap is heard when sound comes on and not when it goes off.</summary>
    public void ButtonSound()
    {
        SoundManager.ActivateSound(!SoundManager.GetStateSound());
        SoundManager.Play("Tap");
        UpdateAudioButtons();
    }

    public void ButtonMusic()
    {
        SoundManager.ActivateMusic(!SoundManager.GetStateMusic());
        SoundManager.Play("Tap");
        UpdateAudioButtons();
    }

    /// <summary>
    /// The achievement is set to 1 on the press itself, whatever the player then does on the page.
    /// </summary>
    public void ButtonRate()
    {
        AddressLinks.Open(Engine, AddressLinks.StorePage(Engine));
        AchievementsManager.SetLevel(AchievementIds.RateUs, 1);
        SoundManager.Play("Tap");
    }

    public void ButtonMoreGames()
    {
        AddressLinks.Open(Engine, linkMoreGamesAndroid);
        AchievementsManager.SetLevel(AchievementIds.CheckOtherGames, 1);
        SoundManager.Play("Tap");
    }

    public void ButtonPrivacyPolicy()
    {
        AddressLinks.Open(Engine, linkPrivacyPolicy);
        SoundManager.Play("Tap");
    }

    /// <summary>The window's own pages are the only ones the desktop may be asked to open.</summary>
    protected override void Awake()
    {
        // The link fields are read once here, while the handlers read them again at each press, so
        // a link has to be changed before this runs to be among the allowed ones.
        var opener = AddressOpener.Of(Engine);
        opener.Allow(AddressLinks.StorePage(Engine));
        opener.Allow(linkMoreGamesAndroid);
        opener.Allow(linkPrivacyPolicy);
    }

    protected override void Start()
    {
        base.Start();
        buttonRate?.onClick.AddListener(ButtonRate);
        buttonMoreGames?.onClick.AddListener(ButtonMoreGames);
        buttonPrivacyPolicy?.onClick.AddListener(ButtonPrivacyPolicy);
        buttonSound?.onClick.AddListener(ButtonSound);
        buttonMusic?.onClick.AddListener(ButtonMusic);
        UpdateAudioButtons();
    }

    protected override void OnEnable()
    {
        // Fill runs again after the window turns. It must come before Play, because the resting
        // places are read from the buttons themselves and Play shifts them 50 to the right.
        if (!Entrance.IsFilled)
        {
            var buttons = new[] { buttonSound, buttonMusic, buttonRate, buttonMoreGames, buttonPrivacyPolicy };
            Entrance.Fill(buttons.Where(b => b is not null).Select(b => b!.Rect()), rect => rect.anchoredPosition);
        }

        // The array's order is the order of entrance: with all five buttons present the delays run
        // 0, 0.1 and so on to 0.4.
        Entrance.Play(i => i * 0.1f);
        UpdateAudioButtons();
    }
}
