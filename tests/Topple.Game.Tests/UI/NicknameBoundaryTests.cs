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
}
