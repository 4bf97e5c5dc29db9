/*
 * Checks how long UIManager keeps a notification on screen, using frames of a tenth of a second.
 * xUnit creates the class anew for each test, so each starts with its own scene, stepped once.
 * Step counts land on either side of the time limit rather than on it, which keeps rounding of the
 * summed frames out of the result.
 */
namespace Topple.Game.Tests.UI;

public class NotificationTests : IDisposable
{
    private readonly ScreenFixture f = new(frameSeconds: 0.1f);

    public NotificationTests() => f.Host.Step();

    [Fact]
    public void A_notification_stays_for_its_time_in_real_seconds_even_while_the_game_is_paused()
    {
        f.Host.Engine.Time.TimeScale = 0;

        f.Manager.ShowNotification("Your turn!");
        Assert.True(f.Notification.ActiveSelf);
        Assert.Equal("Your turn!", f.Label.text);

        f.Host.Step(9);
        Assert.True(f.Notification.ActiveSelf);
        f.Host.Step(2);
        Assert.False(f.Notification.ActiveSelf);
    }

    [Fact]
    public void A_notification_shown_soon_after_another_goes_when_the_first_ones_time_is_up()
    {
        f.Manager.timeNotification = 1f;
        f.Manager.ShowNotification("Level 1");
        f.Host.Step(5);

        f.Manager.ShowNotification("Your turn!");
        Assert.Equal("Your turn!", f.Label.text);
        // Eleven frames, or 1.1 seconds, have passed since the first notification but only 0.6
        // since the second, so the first one's timer hides it.
        f.Host.Step(6);
        Assert.False(f.Notification.ActiveSelf);
    }

    [Fact]
    public void An_authored_time_is_honoured()
    {
        f.Manager.timeNotification = 2.5f;

        f.Manager.ShowNotification("Level 10");
        f.Host.Step(24);
        Assert.True(f.Notification.ActiveSelf);
        f.Host.Step(2);
        Assert.False(f.Notification.ActiveSelf);
    }

    public void Dispose() => f.Dispose();
}
