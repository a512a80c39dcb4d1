/*
 * Checks that a signal's listener list may change while a raise is running: listeners run in the
 * order they were added, and one removed or added during a raise is not called later in it.
 */
namespace PutAway.Engine.Tests;

public class SignalTests
{
    [Fact]
    public void Listeners_run_in_subscription_order_and_may_remove_themselves()
    {
        var signal = new Signal<int>();
        var calls = new List<string>();
        Action<int>? self = null;
        // The lambda removes itself through the captured variable, so self must be declared first;
        // "b1" proves that the removal skips nobody.
        self = v => { calls.Add("a" + v); signal.RemoveListener(self!); };
        signal.AddListener(self);
        signal.AddListener(v => calls.Add("b" + v));
        signal.Raise(1);
        signal.Raise(2);
        Assert.Equal(new[] { "a1", "b1", "b2" }, calls);
    }

    [Fact]
    public void A_listener_removed_during_a_raise_is_not_called_later_in_it()
    {
        var signal = new Signal();
        var calls = new List<string>();
        Action second = () => calls.Add("second");
        signal.AddListener(() => { calls.Add("first"); signal.RemoveListener(second); signal.AddListener(() => calls.Add("late")); });
        signal.AddListener(second);
        signal.Raise();
        Assert.Equal(new[] { "first" }, calls);
    }
}
