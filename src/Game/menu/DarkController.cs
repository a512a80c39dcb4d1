namespace PutAway.Game;

/// <summary>
/// The dimming of the menu's first opening: two panels that frame the target button, the left one ending at
/// its left edge and the right one starting at its right edge, kept there every frame. The button itself stays
/// clear and tappable: it is the one thing the tutorial hand asks the player to press.
/// </summary>
public sealed class DarkController : Component, IUpdatable
{
    public UiRect? left;
    public UiRect? right;
    public LayoutElement? targetButton;

    private readonly List<UiGroup> _groups = new();

    public IReadOnlyList<UiGroup> Groups => _groups;

    protected override void OnStart() => StartRoutine(FitLater());

    /// <summary>Rebuilds the list of the two panels' groups (left, then right).</summary>
    public void Init()
    {
        _groups.Clear();
        AddGroup(left);
        AddGroup(right);
    }

    public void SetAlpha(float value)
    {
        foreach (var g in _groups) g.Alpha = value;
    }

    public void SetBlockRayCast(bool active)
    {
        foreach (var g in _groups) g.BlocksRaycasts = active;
    }

    public void Update()
    {
        Fit();
    }

    /// <summary>Places the panels on either side of the target, at the target's height.</summary>
    public void Fit()
    {
        if (!targetButton.Exists() || !left.Exists() || !right.Exists()) return;
        var target = targetButton.GetComponent<UiRect>();
        if (!target.Exists()) return;
        var at = target.Position;
        var half = targetButton.PreferredWidth / 2f;
        left.Position = new Vector2(at.X - half - left.Size.X / 2f, at.Y);
        right.Position = new Vector2(at.X + half + right.Size.X / 2f, at.Y);
    }

    private IEnumerator<Wait> FitLater()
    {
        yield return Wait.Frames(4);
        Fit();
    }

    private void AddGroup(UiRect? panel)
    {
        if (!panel.Exists()) return;
        _groups.Add(panel.GetComponent<UiGroup>() ?? panel.Owner.AddComponent<UiGroup>());
    }
}
