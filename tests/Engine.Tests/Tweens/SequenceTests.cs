/*
 * Runs tween sequences on a TestHost and checks their timing, callbacks and endings. Each test
 * takes a fresh host and object from Make, builds a sequence, advances time with StepSeconds, then
 * reads the object, the sequence's state and a log or counter filled by the callbacks. The caller
 * of Make owns the host, hence the using block around each body.
 */
using PutAway.Engine.Testing;

namespace PutAway.Engine.Tests.Tweening;

public class SequenceTests
{
    private static (TestHost, SceneObject) Make()
    {
        var test = new TestHost();
        SceneObject obj = null!;
        // The callback has to run inside LoadScene, because obj is returned straight after it.
        test.LoadScene("t", s => obj = s.CreateObject("A"));
        return (test, obj);
    }

    [Fact]
    public void An_endless_restarting_sequence_replays_its_tweens_and_callbacks_every_loop()
    {
        var (test, obj) = Make();
        using (test)
        {
            var log = new List<string>();
            var seq = Tweens.Sequence()
                .AppendCallback(() => log.Add("start"))
                .Append(obj.MoveTo(new Vector3(1, 0, 0), 0.5f).SetEase(Ease.Linear).OnComplete(() => log.Add("moved")))
                .AppendCallback(() => log.Add("end"))
                .SetLoops(-1);
            test.StepSeconds(0.25f);
            Assert.Equal(0.5f, obj.Position.X, 0.02f);
            test.StepSeconds(1.0f);

            // 1.25 s is two loops of 0.5 s plus half a loop, so x is 0.5 again only if the move
            // restarts from 0, and the third "start" is already logged.
            Assert.Equal(0.5f, obj.Position.X, 0.02f);
            Assert.Equal(new[] { "start", "moved", "end", "start", "moved", "end", "start" }, log);
            Assert.True(seq.IsActive);
            Assert.False(seq.IsComplete);
        }
    }

    [Fact]
    public void A_sequence_made_paused_plays_later_at_its_inserted_times_and_completes_once()
    {
        var (test, obj) = Make();
        using (test)
        {
            var log = new List<string>();
            var seq = Tweens.Sequence();
            seq.Append(obj.MoveTo(new Vector3(1, 0, 0), 0.5f))
                .Insert(0.25f, obj.ScaleTo(3f, 0.5f))
                .InsertCallback(0.3f, () => log.Add($"cb {obj.Position.X > 0}"))
                .AppendInterval(0.25f)
                .OnComplete(() => log.Add("done"));
            seq.Pause();
            test.StepSeconds(1f);
            Assert.Equal(Vector3.Zero, obj.Position);
            // The inserted scale ends at 0.25 + 0.5 = 0.75 s, later than the move at 0.5 s; the
            // appended interval follows that later end, giving 0.75 + 0.25 = 1 s.
            Assert.Equal(1f, seq.Duration, 4);

            seq.Play();
            test.StepSeconds(0.2f);
            Assert.Equal(Vector3.One, obj.LocalScale);
            test.StepSeconds(0.6f);
            Assert.Equal(new Vector3(3f), obj.LocalScale);
            // At 0.8 s both tweens are over, but the trailing interval still holds the sequence
            // open.
            Assert.False(seq.IsComplete);
            test.StepSeconds(0.3f);

            Assert.Equal(new[] { "cb True", "done" }, log);
            Assert.True(seq.IsComplete);
        }
    }

    [Fact]
    public void Killing_a_sequence_kills_its_tweens_without_completing_them()
    {
        var (test, obj) = Make();
        using (test)
        {
            var completions = 0;
            var move = obj.MoveTo(new Vector3(1, 0, 0), 1f).OnComplete(() => completions++);
            var seq = Tweens.Sequence().Append(move).AppendCallback(() => completions++).OnComplete(() => completions++);
            test.StepSeconds(0.5f);
            seq.Kill();
            // Read after the kill, so the last assertion catches a move that goes on running.
            var x = obj.Position.X;
            test.StepSeconds(1f);

            Assert.Equal(0, completions);
            Assert.True(move.IsDone && seq.IsDone);
            Assert.Equal(x, obj.Position.X);
        }
    }

    [Fact]
    public void A_sequence_whose_target_died_is_killed_silently()
    {
        var (test, obj) = Make();
        using (test)
        {
            var calls = 0;
            // The callback is due at 0.2 s and the object dies at 0.1 s, so a count above zero
            // would mean the sequence outlived its target.
            var seq = Tweens.Sequence().Append(obj.MoveTo(Vector3.One, 0.2f)).AppendCallback(() => calls++).SetLoops(-1);
            test.StepSeconds(0.1f);
            obj.Destroy();
            test.StepSeconds(1f);

            Assert.Equal(0, calls);
            Assert.True(seq.IsDone);
            Assert.Empty(test.Log.Errors);
        }
    }
}
