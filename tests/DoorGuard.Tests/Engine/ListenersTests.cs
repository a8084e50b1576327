/*
 * Exercises a listener list whose members may change while it is being raised. Each test goes
 * through Raise, which opens a raise with Begin, calls the listeners it exposes and closes it by
 * disposal.
 */
using DoorGuard.Engine;

namespace DoorGuard.Tests.Engine;

public sealed class ListenersTests
{
    [Fact]
    public void A_raise_calls_those_listening_when_it_began_even_when_one_leaves_on_the_way()
    {
        var listeners = new Listeners<Action<int>>();
        var heard = new List<string>();
        Action<int>? second = null;
        Action<int> first = n =>
        {
            heard.Add($"first {n}");
            // During raise 1 this drops `second`, which still hears 1, and the added listener
            // waits for raise 2. Raise 2 adds one more, which hears nothing, so "late 2" appears
            // once.
            listeners.Remove(second);
            listeners.Add(m => heard.Add($"late {m}"));
        };
        second = n => heard.Add($"second {n}");
        listeners.Add(first);
        listeners.Add(second);

        Raise(listeners, 1);
        Raise(listeners, 2);

        Assert.Equal(["first 1", "second 1", "first 2", "late 2"], heard);
    }

    [Fact]
    public void Joining_and_leaving_again_allocate_nothing()
    {
        var listeners = new Listeners<Action<int>>();
        var calls = 0;
        Action<int> listener = _ => calls++;
        // One join and leave before measuring lets the list set up any storage it needs, so the
        // loop counts only the repeated cost.
        listeners.Add(listener);
        listeners.Remove(listener);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            listeners.Add(listener);
            Raise(listeners, i);
            listeners.Remove(listener);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(100, calls);
    }

    private static void Raise(Listeners<Action<int>> listeners, int value)
    {
        using var raise = listeners.Begin();
        foreach (var listener in raise.Listeners) listener(value);
    }
}
