namespace PutAway.Engine.Tests.Scenes;

public enum ProbeMode { Idle, Busy, Done }

/// <summary>A nested record by reference.</summary>
public sealed class ProbeSlot
{
    public string label = "";
    public SceneObject? anchor;
    public Probe? probe;
}

/// <summary>A nested record by value.</summary>
public struct ProbePair
{
    public int left;
    public Probe? probe;
}

/// <summary>A component with one configuration field of each kind scene files can set.</summary>
public sealed class Probe : Component
{
    public int count;
    public long big;
    public float speed;
    public double ratio;
    public bool flag;
    public string label = "";
    public ProbeMode mode;
    public Vector2 offset;
    public Vector3 point;
    public Color tint;
    public Point cell;
    public SceneObject? target;
    public Probe? other;
    public SpriteVisual? visual;
    public int[] numbers = Array.Empty<int>();
    public List<string> tags = new();
    public List<ProbeSlot> slots = new();
    public ProbePair pair;
    public Sprite? sprite;
    public Template? prefab;
    public ProbeConfig? config;
    public Signal onPoke = new();
    public Signal<int> onCount = new();

    public int Level { get; set; }

    /// <summary>What the scene-configured calls did, in order.</summary>
    public List<string> Calls { get; } = new();

    public void Hit() => Calls.Add("Hit");
    public void Add(int n) => Calls.Add($"Add {n}");
    public void Note(string text) => Calls.Add($"Note {text}");
}
