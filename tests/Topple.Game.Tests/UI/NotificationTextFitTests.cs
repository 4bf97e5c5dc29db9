using System.Globalization;
using Topple.Game.Localization;
using Topple.Game.Tests.Localization;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Tests.UI;

public class NotificationTextFitTests
{
    /// <summary>Every text the game shows as a notification, with the widest value each placeholder takes.</summary>
    public static TheoryData<string, string> Notifications => new()
    {
        { "Level", "{0} 100" },
        { "Your turn", "{0}" },
        { "Multiplayer costs", "1000000" },
        { "Skin costs", "1000000" },
        { "Video closed early", "{0}" },
        { "Video broke off", "{0}" },
        { "Picture saved", "{0}" },
        { "Picture not saved", "{0}" },
        { "Picture copied", "{0}" },
        { "Picture not copied", "{0}" },
        { "Folder opened", "{0}" },
        { "Folder not opened", "{0}" },
        { "Path copied", "{0}" },
        { "Path not copied", "{0}" },
        { "Page not opened", "{0}" },
        { "SaveFailing", "{0}" },
        { "SaveHeldByAnotherGame", "{0}" },
        { "SaveLockUnreadable", "{0}" },
        { "SaveNewerVersion", "{0}" },
        { "SavedAgain", "{0}" },
        { "SaveRestored", "{0}" },
    };

    /// <summary>
    /// Each notification in an upright window, in a landscape one, where its narrower, taller card allows four
    /// lines, and over a round in a nearly square landscape window, where the card takes its upright width in the
    /// top bar's band.
    /// </summary>
    public static TheoryData<string, string, int, int> NotificationsInBothOrientations()
    {
        var cases = new TheoryData<string, string, int, int>();
        foreach (var row in Notifications)
        {
            cases.Add((string)row[0], (string)row[1], 540, 960);
            cases.Add((string)row[0], (string)row[1], 960, 540);
            cases.Add((string)row[0], (string)row[1], 1000, 900);
        }

        return cases;
    }

    /// <summary>
    /// Each notification fits its card in two lines at most (four in a landscape window), in Russian and in
    /// English, measured a sixth wider than the layout's stand-in metrics, as wide as the game's bold face runs.
    /// </summary>
    [Theory]
    [MemberData(nameof(NotificationsInBothOrientations))]
    public void A_notification_fits_its_card_in_at_most_two_lines_in_both_languages(string key, string shown, int width, int height)
    {
        var level = FieldScene.LevelOf(1, [], [new Vector2(-1, 0), new Vector2(1, 0)]);
        using var field = new FieldScene(null, [level], [], new Vector2(width, height));
        UiEnvironment.Of(field.Host.Engine).TextMeasurer = WiderMeasurer.AsTheBoldFace;
        field.Level.StartSingleplayerGame(0);
        field.Host.Step();
        var label = field.Ui.notification!.Children[0].GetComponent<Text>()!;
        var lines = width == 960 ? 4 : 2;

        // The card's picture leaves a shadow and a rim round its face: 20 units at the top and sides, 24 below.
        var (inset, offset) = (-label.Rect().sizeDelta / 2, label.Rect().anchoredPosition);
        var (side, top, bottom) = (inset.X, inset.Y - offset.Y, inset.Y + offset.Y);
        Assert.True(side >= 20 && top >= 20 && bottom >= 24, $"the text's box, {side} from the sides, {top} from the top and {bottom} from the bottom, reaches past the card's face");
        var element = Assert.Single(TranslationTable.Load(ContentPath.Of("texts.json")), e => e.key == key);

        foreach (var text in new[] { element.engText, element.rusText })
        {
            field.Ui.ShowNotification(GameTexts.NumbersOf(key) > 0 ? string.Format(CultureInfo.InvariantCulture, text, shown) : string.Format(CultureInfo.InvariantCulture, shown, text));
            var layout = label.GetLayout();
            Assert.False(layout.Overflows, $"\"{label.text}\" runs out of the notification's card");
            Assert.True(layout.Lines.Count <= lines, $"\"{label.text}\" takes {layout.Lines.Count} lines");
        }
    }
}
