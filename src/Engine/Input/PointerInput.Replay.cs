namespace PutAway.Engine;

public sealed partial class PointerInput
{
    private InputRecording? _recording;
    private InputRecording? _replay;
    private int _replayNext;

    /// <summary>The run's recording, when one was started; it grows as input is fed.</summary>
    public InputRecording? Recording => _recording;

    /// <summary>What was recorded since the active scene (the level being played) opened; null when nothing is recorded.</summary>
    public InputRecording? ActiveSceneRecording()
    {
        if (_recording == null) return null;
        var part = _recording.From(_runtime.Scenes.ActiveScene.ActivatedAtFrame);
        part.Width = _runtime.App.ScreenWidth;
        part.Height = _runtime.App.ScreenHeight;
        return part;
    }

    /// <summary>True while a replay drives the input; live input is ignored meanwhile.</summary>
    public bool IsReplaying => _replay != null && _replayNext < _replay.Events.Count;

    /// <summary>True once a replay has fed its last event.</summary>
    public bool ReplayDone => _replay != null && _replayNext >= _replay.Events.Count;

    /// <summary>Records every event fed from now on, stamped with the frame count at the time.</summary>
    public void StartRecording(InputRecording recording) => _recording = recording;

    /// <summary>Feeds <paramref name="replay"/>'s events at their frames, before each frame begins.</summary>
    public void StartReplay(InputRecording replay)
    {
        _replay = replay;
        _replayNext = 0;
    }

    internal void Take(InputEvent e)
    {
        if (IsReplaying) return;
        Apply(e with { Frame = _runtime.Time.FrameCount });
    }

    internal void FeedDueReplay()
    {
        if (_replay == null) return;
        var events = _replay.Events;
        while (_replayNext < events.Count && events[_replayNext].Frame <= _runtime.Time.FrameCount)
            Apply(events[_replayNext++]);
    }

    private void Apply(InputEvent e)
    {
        _recording?.Add(e);
        var at = new Vector2(e.X, e.Y);
        switch (e.Kind)
        {
            case InputEventKind.Move: FeedMove(at); break;
            case InputEventKind.Press: FeedButton(true, at); break;
            case InputEventKind.Release: FeedButton(false, at); break;
            case InputEventKind.Back: FeedBack(); break;
            case InputEventKind.Wheel: FeedWheel(e.Value); break;
            case InputEventKind.Arrow: FeedArrow(e.Value); break;
            case InputEventKind.ButtonDown: Buttons.Feed((GameButton)e.Value, true); break;
            case InputEventKind.ButtonUp: Buttons.Feed((GameButton)e.Value, false); break;
            case InputEventKind.Text: _runtime.Ui.FeedText((char)e.Value); break;
        }
    }
}
