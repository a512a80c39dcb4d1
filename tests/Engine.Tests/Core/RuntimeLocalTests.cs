/*
 * Checks that RuntimeLocal keeps a separate value for each GameRuntime and that the current
 * runtime follows the code that is running. Creating a TestHost or stepping it makes its runtime
 * current, and reads of the shared static Journal then go to that runtime's list. Further tests
 * cover having no runtime, parallel tasks and async continuations.
 */
using PutAway.Engine.Testing;

namespace PutAway.Engine.Tests.Core;

public class RuntimeLocalTests
{
    private static readonly RuntimeLocal<List<string>> Journal = new(() => new List<string>());

    private sealed class Host : Component { }

    [Fact]
    public void Each_runtime_keeps_its_own_values_and_services()
    {
        using var a = new TestHost();
        Journal.Value.Add("a");
        a.Runtime.Services.Set<IComparable>("service a");
        using var b = new TestHost();

        Assert.Same(b.Runtime, GameRuntime.Current);
        Assert.Empty(Journal.Value);
        Assert.Null(b.Runtime.Services.Get<IComparable>());

        // Stepping a makes its runtime current again, and it stays so after Step returns; b's list
        // is then still reachable through the indexer.
        a.Step();
        Assert.Same(a.Runtime, GameRuntime.Current);
        Assert.Equal(new[] { "a" }, Journal.Value);
        Assert.Equal(new[] { "a" }, Journal[a.Runtime]);
        Assert.Empty(Journal[b.Runtime]);
        Assert.Equal("service a", a.Runtime.Services.Get<IComparable>());
    }

    [Fact]
    public void Without_a_runtime_a_read_gives_the_initial_value_and_a_write_fails()
    {
        var local = new RuntimeLocal<int>(() => 7);

        // With no runtime the factory supplies the value, but a write has nowhere to be kept and
        // throws.
        Assert.Equal(7, local.Value);
        Assert.Throws<InvalidOperationException>(() => local.Value = 1);
    }

    [Fact]
    public void Disposing_a_runtime_leaves_no_current_one_behind()
    {
        new TestHost().Dispose();

        Assert.Null(GameRuntime.CurrentOrNull);
    }

    [Fact]
    public async Task Flows_running_side_by_side_each_see_their_own_runtime()
    {
        using var gate = new Barrier(2);
        string Run(string name)
        {
            using var host = new TestHost();
            Journal.Value.Add(name);
            // Both runtimes exist at once before either reads back.
            gate.SignalAndWait();
            host.Step();
            return string.Join(",", Journal.Value);
        }

        // WhenAll returns results in the order the tasks were passed, so x comes first whichever
        // finishes first.
        var results = await Task.WhenAll(Task.Run(() => Run("x")), Task.Run(() => Run("y")));

        Assert.Equal(new[] { "x", "y" }, results);
    }

    [Fact]
    public void An_async_continuation_resumes_in_its_own_runtime_after_another_one_ran_on_the_same_thread()
    {
        using var a = new TestHost();
        Host h = null!;
        a.LoadScene("t", s => h = s.CreateObject("A").AddComponent<Host>());
        Journal.Value.Add("a");
        var release = new TaskCompletionSource();
        GameRuntime? resumedIn = null;
        string? seen = null;
        async Task Work()
        {
            await release.Task;
            resumedIn = GameRuntime.CurrentOrNull;
            seen = string.Join(",", Journal.Value);
        }
        // Started inside a frame, so the continuation comes back through the engine's main-thread context.
        IEnumerator<Wait> Starter() { yield return Wait.NextFrame; _ = Work(); }
        h.StartRoutine(Starter());
        a.Step();

        using var b = new TestHost();
        Journal.Value.Add("b");
        b.Step();
        // b is current at this point, so a continuation run inline would see b's journal. It has
        // to wait for a.Step(), which runs it with a's runtime current; had it not run, resumedIn
        // would still be null.
        release.SetResult();
        a.Step();

        Assert.Same(a.Runtime, resumedIn);
        Assert.Equal("a", seen);
    }
}
