/*
 * Lays out the settings panel with five rows and hands the window to the top bar. Look gives each
 * row two places, one for portrait and one for landscape, and fills the SettingsWindow's fields
 * before attaching it, so its Start finds the buttons to listen to.
 */
using System.Numerics;
using Topple.Game.Composition;
using Topple.Game.Composition.Art;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;

namespace Topple.Game.UI.Windows;

/// <summary>The settings window, opened by the top bar.</summary>
public sealed class SettingsWindowBuilder : WindowBuilder<SettingsWindow>
{
    protected override void Connect(SettingsWindow window, ScreenRegistry screens, ScreenContext context) =>
        context.TopBar.settingsWindow = window.GameObject;

    /// <summary>A landscape window has no room for the column of five: two columns of two, the policy beneath.</summary>
    private static readonly Vector2 LandscapePanel = new(1640, 780);

    /// <summary>
    /// Distance of each column's centre from the panel's middle. Buttons 720 wide then span 40 to
    /// 760 on either side, leaving 80 between the columns and 60 to the edges of the 1640 panel.
    /// </summary>
    private const float Columns = 400;

    protected override SettingsWindow Look(GameObject windows, IGamePictures art, GameContent content)
    {
        var (window, panel, _) = WindowFrame.Build(windows, "Settings", art, "Settings", new Vector2(900, 1180), LandscapePanel);
        var settings = new SettingsWindow
        {
            soundOn = art.Icon(IconNames.SoundOn),
            soundOff = art.Icon(IconNames.SoundOff),
            musicOn = art.Icon(IconNames.MusicOn),
            musicOff = art.Icon(IconNames.MusicOff),
        };
        // The last two arguments are the top in portrait, then the x and top in landscape.
        settings.buttonSound = WindowFrame.Row(panel, "Sound", art, PanelNames.ButtonSecondary, IconNames.SoundOn, "Sound", 200, new Vector2(-Columns, 200));
        // The icon is found by its child name, and UpdateAudioButtons later swaps its sprite.
        settings.iconSound = settings.buttonSound.GameObject.FindChild("Icon")!.GetComponent<Image>();
        settings.buttonMusic = WindowFrame.Row(panel, "Music", art, PanelNames.ButtonSecondary, IconNames.MusicOn, "Music", 380, new Vector2(-Columns, 380));
        settings.iconMusic = settings.buttonMusic.GameObject.FindChild("Icon")!.GetComponent<Image>();
        settings.buttonRate = WindowFrame.Row(panel, "Rate", art, PanelNames.ButtonPrimary, IconNames.Star, "Rate us", 560, new Vector2(Columns, 200));
        settings.buttonMoreGames = WindowFrame.Row(panel, "More games", art, PanelNames.ButtonGreen, IconNames.Domino, "More games", 740, new Vector2(Columns, 380));
        settings.buttonPrivacyPolicy = WindowFrame.Row(panel, "Privacy policy", art, PanelNames.ButtonSecondary, IconNames.Check, "Privacy policy", 920, new Vector2(0, 560));
        window.AddComponent(settings);
        return settings;
    }
}
