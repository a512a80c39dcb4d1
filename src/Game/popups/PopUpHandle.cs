namespace PutAway.Game;

/// <summary>A pop-up that is not a <see cref="Panel"/> (a dialog built on its own group), told to the manager by two callbacks.</summary>
public sealed class PopUpHandle : IClosablePopUp
{
    private readonly Func<bool> _isShown;
    private readonly Action _close;

    public PopUpHandle(Func<bool> isShown, Action close)
    {
        _isShown = isShown ?? throw new ArgumentNullException(nameof(isShown));
        _close = close ?? throw new ArgumentNullException(nameof(close));
    }

    public bool IsOpen => _isShown();

    public void Close() => _close();

    /// <summary>A dialog shown through its group: open while the group is visible and takes the pointer.</summary>
    public static PopUpHandle ForGroup(UiGroup group, Action close) =>
        new(() => group.Exists() && group.BlocksRaycasts && group.Alpha > 0f && group.Owner.ActiveInHierarchy, close);
}
