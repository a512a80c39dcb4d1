namespace PutAway.Engine.Tests.Animation;

/// <summary>Takes the calls and values clips send to an animated object.</summary>
public sealed class Receiver : Component
{
    public readonly List<string> Calls = new();
    public int animationStep;
    public bool allow;
    public float Level { get; set; }

    private void Mark(string tag) => Calls.Add($"{tag}@{Runtime.Time.FrameCount}");
    private void SetStep(int step) => Calls.Add($"step {step}");
    public void LoadNextScene() => Calls.Add("LoadNextScene");
}
