/*
 * Runs small helper components in a TestHost and checks their effect on scene objects and on the
 * runtime. The delay tests fix the frame time at 0.1 seconds, so stepping by seconds moves the
 * clock in known frames.
 */
using PutAway.Engine.Testing;

namespace PutAway.Game.Tests.Core;

public class UtilityComponentTests
{
    [Fact]
    public void DestroyDelay_removes_its_whole_object_one_second_after_creation()
    {
        using var host = new TestHost();
        host.FrameTime = 0.1f;
        SceneObject effect = null!, child = null!;
        host.LoadScene("Level", scene =>
        {
            effect = scene.CreateObject("Effect");
            child = scene.CreateObject("Spark", effect);
            effect.AddComponent<DestroyDelay>();
        });

        // No delay is set, so the default applies. The checks at 0.9 and 1.1 seconds stay clear of
        // exactly 1, where summed float frame times could fall on either side.
        host.StepSeconds(0.9f);
        Assert.True(effect.IsAlive);
        host.StepSeconds(0.2f);
        Assert.False(effect.IsAlive);
        Assert.False(child.IsAlive);
    }

    [Fact]
    public void DestroyDelay_still_removes_an_object_that_was_inactive_when_its_time_came()
    {
        using var host = new TestHost();
        host.FrameTime = 0.1f;
        SceneObject effect = null!;
        host.LoadScene("Level", scene => (effect = scene.CreateObject("Effect")).AddComponent<DestroyDelay>().delay = 0.5f);

        effect.SetActive(false);
        host.StepSeconds(1f);
        // The 0.5 seconds are long over, but nothing is destroyed while the object is inactive.
        // The removal stays due and happens in the first frame after reactivation.
        Assert.True(effect.IsAlive);
        effect.SetActive(true);
        host.Step();

        Assert.False(effect.IsAlive);
    }

    [Fact]
    public void TargetFramesPerSecond_sets_the_frame_rate_when_created()
    {
        using var host = new TestHost();
        // The rate is assigned after AddComponent but still inside the callback, so it is in place
        // when the created hook reads it.
        host.LoadScene("Start", scene => scene.CreateObject("Fps").AddComponent<TargetFramesPerSecond>().fps = 30);
        Assert.Equal(30, host.Runtime.TargetFrameRate);
    }
}
