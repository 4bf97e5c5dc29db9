/*
 * Checks how GameEvent and GameEvent<T> keep and call their listeners: raising allocates nothing,
 * changes made during a raise wait for the next one, and removal takes one subscription at a time.
 * The listeners write to a counter or a list, which then shows what ran and in what order.
 */
using Topple.Platform.Events;

namespace Topple.Platform.Tests.Scenes;

public class GameEventTests
{
    [Fact]
    public void Raising_an_event_allocates_nothing_with_or_without_a_value()
    {
        var plain = new GameEvent();
        var valued = new GameEvent<int>();
        var heard = 0;
        plain.AddListener(() => heard++);
        plain.AddListener(() => heard++);
        valued.AddListener(v => heard += v);
        // One raise of each before measuring keeps first-call costs out of the count. It also adds
        // 3 to heard, which with 10,000 rounds of 3 makes 30,003.
        plain.Invoke();
        valued.Invoke(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10_000; i++)
        {
            plain.Invoke();
            valued.Invoke(1);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.Equal(30_003, heard);
    }

    /// <summary>A raise runs the listeners it began with, whatever those listeners change, in the order added.</summary>
    [Fact]
    public void Listeners_added_or_removed_during_a_raise_take_effect_from_the_next_one()
    {
        var changed = new GameEvent();
        var heard = new List<string>();
        void Late() => heard.Add("late");
        void Second() => heard.Add("second");
        changed.AddListener(() =>
        {
            heard.Add("first");
            changed.RemoveListener(Second);
            changed.AddListener(Late);
        });
        changed.AddListener(Second);

        changed.Invoke();
        // This raise adds Late a second time, but that copy would first run in a third raise, so
        // "late" appears once.
        changed.Invoke();

        Assert.Equal(["first", "second", "first", "late"], heard);
    }

    [Fact]
    public void Removing_a_listener_subscribed_twice_takes_away_its_first_subscription_only()
    {
        var valued = new GameEvent<string>();
        var heard = new List<string>();
        void Hear(string v) => heard.Add(v);
        valued.AddListener(Hear);
        valued.AddListener(v => heard.Add(v.ToUpperInvariant()));
        valued.AddListener(Hear);

        valued.RemoveListener(Hear);
        valued.Invoke("a");

        // Removing the last subscription instead would give "a" before "A".
        Assert.Equal(["A", "a"], heard);
        Assert.Equal(2, valued.ListenerCount);
    }
}
