/*
 * Checks how long a notification stays up, and what a pause, a second notification or an open
 * window does to that time. The tests call the UI manager directly, step the host by whole frames
 * and look at whether the notification object is active. Where exact times matter they first set
 * the manager's base time and its time per character, the two values that add up to a
 * notification's stay.
 */
namespace Topple.Game.Tests.UI;

public class NotificationTests : IDisposable
{
    /// <summary>
    /// At 0.1 seconds a frame, ten steps make a second. xUnit builds a new instance for each test,
    /// so times changed on the manager do not leak into the next one.
    /// </summary>
    private readonly ScreenFixture f = new(frameSeconds: 0.1f);

    public NotificationTests() => f.Host.Step();

    [Fact]
    public void A_notification_stays_for_its_time_in_real_seconds_even_while_the_game_is_paused()
    {
        f.Host.Engine.Time.TimeScale = 0;
        // Rounded before the cast, which would otherwise drop a whole frame when the float
        // division lands just under an integer.
        var frames = (int)MathF.Round((f.Manager.timeNotification + (f.Manager.timeNotificationPerCharacter * "Your turn!".Length)) / 0.1f);

        f.Manager.ShowNotification("Your turn!");
        Assert.True(f.Notification.ActiveSelf);
        Assert.Equal("Your turn!", f.Label.text);

        f.Host.Step(frames - 1);
        Assert.True(f.Notification.ActiveSelf);
        f.Host.Step(2);
        Assert.False(f.Notification.ActiveSelf);
    }

    [Theory]
    [InlineData("Level 3", 2.5f)]
    [InlineData("Video broke off: no reward", 3.5f)]
    public void A_notification_stays_about_two_and_a_half_seconds_and_longer_for_a_longer_text(string text, float seconds)
    {
        f.Manager.ShowNotification(text);

        // With the further second below, each text's stay is held between two bounds: 2.5 to 3.5
        // seconds for "Level 3", 3.5 to 4.5 for the longer one.
        f.Host.StepSeconds(seconds);
        Assert.True(f.Notification.ActiveSelf, $"\"{text}\" went before {seconds} s");
        f.Host.StepSeconds(1f);
        Assert.False(f.Notification.ActiveSelf);
    }

    [Fact]
    public void A_notification_shown_soon_after_another_goes_when_the_first_ones_time_is_up()
    {
        (f.Manager.timeNotification, f.Manager.timeNotificationPerCharacter) = (1f, 0f);
        f.Manager.ShowNotification("Level 1");
        f.Host.Step(5);

        f.Manager.ShowNotification("Your turn!");
        Assert.Equal("Your turn!", f.Label.text);
        // Eleven frames, 1.1 seconds, have passed since "Level 1" but only 0.6 since "Your turn!",
        // so the second text goes on the first one's clock.
        f.Host.Step(6);
        Assert.False(f.Notification.ActiveSelf);
    }

    [Fact]
    public void An_authored_time_is_honoured()
    {
        (f.Manager.timeNotification, f.Manager.timeNotificationPerCharacter) = (2.5f, 0f);

        f.Manager.ShowNotification("Level 10");
        f.Host.Step(24);
        Assert.True(f.Notification.ActiveSelf);
        f.Host.Step(2);
        Assert.False(f.Notification.ActiveSelf);
    }

    [Fact]
    public void News_raised_while_a_window_is_open_waits_for_the_last_window_and_then_stays_its_full_time()
    {
        (f.Manager.timeNotification, f.Manager.timeNotificationPerCharacter) = (1f, 0f);
        f.Manager.ShowWindow(f.Settings, true);
        f.Manager.ShowNotification("Your turn!");
        // Two seconds under the window, twice the notification's time, use none of it up: the text
        // is still held as shown while its object is inactive.
        f.Host.Step(20);
        Assert.False(f.Notification.ActiveSelf);
        Assert.Equal("Your turn!", f.Manager.ShownNotification);

        f.Manager.HideWindow();
        // Closing the window brings the notification back at once, before another frame is
        // stepped.
        Assert.True(f.Notification.ActiveSelf);
        Assert.Equal("Your turn!", f.Label.text);
        f.Host.Step(9);
        Assert.True(f.Notification.ActiveSelf);
        f.Host.Step(2);
        Assert.False(f.Notification.ActiveSelf);
    }

    public void Dispose() => f.Dispose();
}
