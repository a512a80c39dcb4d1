namespace PutAway.Game;

/// <summary>
/// Offers to send the level to a friend once per installation, when the player has been in a level for
/// 5 seconds plus the level's ask-a-friend delay. Scenes in <see cref="dontShowOnSceneNames"/> run no timer.
/// </summary>
public sealed class AskFriend : Panel
{
    public const float FirstWait = 5f;

    public ShareMessageAsset? message;
    public UiButton? askButton;
    public UiButton? closeButton;
    public string[] dontShowOnSceneNames = Array.Empty<string>();

    private SavedValue<bool>? _isAskFriendPopUpShowed;
    private Routine? _timer;
    private Action<Scene>? _onSceneLoaded;

    public bool WasShown => _isAskFriendPopUpShowed?.Value ?? false;

    public override void Init()
    {
        base.Init();
        _isAskFriendPopUpShowed = new SavedValue<bool>("IsAskFriendPopUpShowed", false);
        askButton?.OnClick.AddListener(() => Analytics.SendEvent("ask_friend"));
        closeButton?.OnClick.AddListener(() => Analytics.SendEvent("need_help_close"));
        _onSceneLoaded = OnSceneLoaded;
        Runtime.Scenes.SceneLoaded.AddListener(_onSceneLoaded);
    }

    protected override void OnStart() => askButton?.OnClick.AddListener(Ask);

    protected override void OnDestroyed()
    {
        if (_onSceneLoaded != null) Runtime.Scenes.SceneLoaded.RemoveListener(_onSceneLoaded);
    }

    /// <summary>Closes the pop-up and shares the level; offline nothing happens and the pop-up stays.</summary>
    public void Ask()
    {
        if (Runtime.App.InternetReachability == InternetReachability.NotReachable) return;
        SetActive(false);
        if (message != null && Share.InstanceIsNotNull) Share.Instance.ShareText(message, null);
    }

    private void OnSceneLoaded(Scene scene)
    {
        StopRoutine(_timer);
        _timer = null;
        CancelPendingOpen();
        if (WasShown || !PopUpsManager.MayOpenByThemselves || Array.IndexOf(dontShowOnSceneNames, scene.Name) >= 0) return;
        _timer = StartRoutine(Timer());
    }

    private IEnumerator<Wait> Timer()
    {
        yield return Wait.Seconds(FirstWait);
        yield return Wait.Seconds(CurrentLevel.AskFriendTimer);
        OpenWhenFree(() =>
        {
            if (_isAskFriendPopUpShowed != null) _isAskFriendPopUpShowed.Value = true;
            Analytics.SendEvent("show_need_help");
        });
    }
}
