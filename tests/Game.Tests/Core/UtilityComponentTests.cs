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

        host.StepSeconds(0.9f);
        Assert.True(effect.IsAlive);
        host.StepSeconds(0.2f);
        Assert.False(effect.IsAlive);
        Assert.False(child.IsAlive);
    }

    [Fact]
    public void TargetFramesPerSecond_sets_the_frame_rate_when_created()
    {
        using var host = new TestHost();
        host.LoadScene("Start", scene => scene.CreateObject("Fps").AddComponent<TargetFramesPerSecond>().fps = 30);
        Assert.Equal(30, host.Runtime.TargetFrameRate);
    }
}
