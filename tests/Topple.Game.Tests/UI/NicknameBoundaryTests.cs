/*
 * Holds a nickname to twenty characters on both ways into the game, text put in the nickname
 * window's field and a value already in the save, and checks how the longest name is drawn on the
 * main menu. The first two tests open the window through the UI manager and step a frame before
 * they touch its field. The third builds the whole menu and reads the label's layout instead of
 * its text.
 */
using Topple.Game.UI;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Tests.UI;

/// <summary>A nickname holds twenty characters: typed or stored, one more is cut.</summary>
public class NicknameBoundaryTests
{
    [Theory]
    [InlineData(19, 19)]
    [InlineData(20, 20)]
    [InlineData(21, 20)]
    public void A_typed_nickname_keeps_twenty_characters(int typed, int kept)
    {
        using var f = new WindowsFixture();
        f.Menu.Manager.ShowWindow(f.Nick.GameObject, false);
        f.Menu.Host.Step();

        f.Nick.field!.Text = new string('Ж', typed);
        f.Nick.buttonAccept!.Press();

        Assert.Equal(new string('Ж', kept), SaveKeys.Nick.Get());
        Assert.Equal(new string('Ж', kept), f.Menu.Main.nickView!.text);
    }

    [Theory]
    [InlineData(20, 20)]
    [InlineData(21, 20)]
    public void A_stored_nickname_opens_in_its_window_with_twenty_characters_at_most(int stored, int shown)
    {
        using var f = new WindowsFixture(saved: () => SaveKeys.Nick.Set(new string('W', stored)));
        f.Menu.Manager.ShowWindow(f.Nick.GameObject, false);
        f.Menu.Host.Step();

        Assert.Equal(shown, f.Nick.field!.Text.Length);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(960, 540)]
    public void A_stored_nickname_too_wide_for_the_main_menu_s_label_ends_in_an_ellipsis_inside_it(int width, int height)
    {
        var nick = new string('W', NickText.MaxLength);
        using var f = new MenuFixture(saved: () => SaveKeys.UnlockMultiplayer.Set(1), window: new Vector2(width, height));
        // Set before the name is laid out, so that twenty W's overrun the label and the ellipsis
        // has to appear.
        UiEnvironment.Of(f.Host.Engine).TextMeasurer = WiderMeasurer.AsTheBoldFace;
        SaveKeys.Nick.Set(nick);
        f.Main.UpdateNickView();
        f.Main.ButtonMultiplayerMode();
        f.Host.Step();

        var name = f.Main.nickView!;
        var box = name.RectTransform!.Rect;
        var layout = name.GetLayout();

        // The label's text keeps all twenty letters; only the laid-out string is cut.
        Assert.Equal(nick, name.text);
        Assert.EndsWith("W\u2026", layout.Shown, StringComparison.Ordinal);
        // The name may shrink only to a floor, 30 units at 1080×1920 and the landscape minimum at
        // 960×540; past that it must be cut.
        Assert.True(layout.Runs.Min(r => r.Size) >= (width > height ? RoundWidgets.LandscapeSmallestText : 30), $"the name shrinks to {layout.Runs.Min(r => r.Size)} units");
        Assert.All(layout.Lines, line => Assert.InRange(line.X + line.Width, box.X, box.X + box.Width + 0.01f));
    }
}
