/*
 * Reports level starts and finishes to analytics and the social network, with the play time added
 * for analytics. OnLevelStart launches CountSeconds, which raises _secondsAfterStart until
 * OnLevelEnd stops it and sends the count as a bucket.
 */
using static PutAway.Game.AnalyticsEvents;

namespace PutAway.Game;

public sealed partial class Analytics
{
    private Routine? _dispose;
    private int _secondsAfterStart;

    /// <summary>The "time_" bucket of a level that took <paramref name="seconds"/> seconds.</summary>
    public static string TimeBucket(int seconds) => seconds switch
    {
        <= 30 => Time30Sec,
        <= 60 => Time1Min,
        <= 180 => Time3Min,
        <= 300 => Time5Min,
        _ => TimeMore5Min,
    };

    private void OnLevelStart(string name)
    {
        var levelEvent = name + LevelStartSuffix;
        Report(() => GameServices.Analytics.LogEvent(levelEvent), levelEvent);
        SendToSocialNetwork(levelEvent);
        // A level can start again without a finish; a routine left running would count into the
        // same field twice.
        StopTimer();
        _secondsAfterStart = 0;
        _dispose = StartRoutine(CountSeconds());
    }

    private void OnLevelEnd(string name)
    {
        var levelEvent = name + LevelFinishSuffix;
        StopTimer();
        // Bucket limits are inclusive: 60 seconds gives Time1Min, 61 gives Time3Min.
        var bucket = TimeBucket(_secondsAfterStart);
        Log.Info("Log event: " + levelEvent + " : " + TimeParameter + bucket);
        Report(() => GameServices.Analytics.LogEvent(levelEvent, new AnalyticsParameter(TimeParameter, bucket)), levelEvent);
        SendToSocialNetwork(levelEvent);
    }

    private void StopTimer()
    {
        _dispose?.Stop();
        _dispose = null;
    }

    // Ticks are counted against the start time, so frame lengths never add up to drift.
    private IEnumerator<Wait> CountSeconds()
    {
        var nextTick = Runtime.Time.TimeSinceStart + 1;
        while (true)
        {
            yield return Wait.Until(() => Runtime.Time.TimeSinceStart >= nextTick);
            // One long frame can pass several ticks: with nextTick at 11 and the time at 13.2,
            // three seconds are added and nextTick becomes 14.
            while (Runtime.Time.TimeSinceStart >= nextTick)
            {
                _secondsAfterStart++;
                nextTick += 1;
            }
        }
    }
}
