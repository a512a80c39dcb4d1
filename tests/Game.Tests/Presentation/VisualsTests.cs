/*
 * Covers three separate helpers: a scale animation that can be reversed midway, the count of
 * application starts, and a listener that completes a task on an accepted event. The tests share
 * no state, and the first two build their own hosts. The listener test needs no host, since it
 * calls Listen directly.
 */
using PutAway.Engine.Testing;

namespace PutAway.Game.Tests.Presentation;

public sealed class VisualsTests
{
    [Fact]
    public void Scale_turned_back_half_way_returns_from_where_it_is_at_the_same_speed()
    {
        using var host = new TestHost();
        ScaleAnimation animation = null!;
        host.LoadScene("Level", scene =>
        {
            animation = scene.CreateObject("Picker").AddComponent<ScaleAnimation>();
            animation.Owner.LocalScale = new Vector3(1f);
            animation.scaleMultiply = 2f;
            animation.scaleSpeed = MathF.Sqrt(3f); // one second for the whole way from 1 to 2 on three axes
        });

        animation.SetScale(true);
        host.StepSeconds(0.5f);
        var halfWay = animation.Owner.LocalScale.X;
        Assert.InRange(halfWay, 1.45f, 1.55f);

        animation.SetScale(false);
        // From about 1.5 the way back takes half a second: 0.4 s leaves the scale near 1.1, and
        // 0.15 s more reaches exactly 1 without overshooting.
        host.StepSeconds(0.4f);
        Assert.True(animation.Owner.LocalScale.X > 1.01f);
        host.StepSeconds(0.15f);
        Assert.Equal(new Vector3(1f), animation.Owner.LocalScale);
    }

    [Fact]
    public void Each_application_start_is_counted_once()
    {
        var prefs = new MemoryPreferenceStore();
        // Each pass acts as one launch: a new host over the same preferences, loading what the
        // previous pass saved. Boot is loaded twice to show that a second ActivityManager in the
        // same launch adds nothing.
        for (var launch = 1; launch <= 3; launch++)
        {
            using var host = new TestHost(prefs);
            SaveLoad.Load();
            host.LoadScene("Boot", scene => scene.CreateObject("Activity").AddComponent<ActivityManager>());
            host.LoadScene("Boot", scene => scene.CreateObject("Activity").AddComponent<ActivityManager>());
            SaveLoad.Save();
            Assert.Equal(launch, ActivityManager.Instance!.OpenCount);
        }
    }

    [Fact]
    public void Event_listener_completes_at_the_first_event_its_predicate_accepts()
    {
        var ready = false;
        var listener = new AsyncEventListener(() => ready);

        listener.Listen(null, EventArgs.Empty);
        Assert.False(listener.Successfully.IsCompleted);
        ready = true;
        listener.Listen(null, EventArgs.Empty);

        Assert.True(listener.Successfully.IsCompletedSuccessfully);
    }
}
