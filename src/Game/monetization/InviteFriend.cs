namespace PutAway.Game;

/// <summary>Offers, on level <see cref="showOnLevel"/>, to invite a friend; the first invitation gives one hint.</summary>
public sealed class InviteFriend : Panel
{
    public ShareMessageAsset? message;
    public UiButton? shareButton;
    public int showOnLevel = -1;

    private SavedValue<bool>? _claimed;
    private Action<Scene>? _onSceneLoaded;

    /// <summary>The invitation reward was taken (here or from the level menu's invite button).</summary>
    public bool IsInviteFriendClaimed => (_claimed ??= Claimed()).Value;

    public static SavedValue<bool> Claimed() => new("IsInviteFriendClaimed", false);

    public override void Init()
    {
        base.Init();
        _claimed = Claimed();
        shareButton?.OnClick.AddListener(Invite);
    }

    protected override void OnFirstEnabled()
    {
        _onSceneLoaded = OnSceneLoaded;
        Runtime.Scenes.SceneLoaded.AddListener(_onSceneLoaded);
    }

    protected override void OnDestroyed()
    {
        if (_onSceneLoaded != null) Runtime.Scenes.SceneLoaded.RemoveListener(_onSceneLoaded);
    }

    /// <summary>Opens the share sheet and gives the hint once; offline nothing happens.</summary>
    public void Invite()
    {
        if (Runtime.App.InternetReachability == InternetReachability.NotReachable) return;
        if (message != null && Share.InstanceIsNotNull) Share.Instance.ShareText(message, null);
        // A second press (a scene wired to reopen the panel) must not give a second hint.
        if (!IsInviteFriendClaimed && TipsSystem.InstanceIsNotNull) TipsSystem.Instance.AddTip(1);
        SetActive(false);
        (_claimed ??= Claimed()).Value = true;
        Analytics.SendEvent("invite_friend");
    }

    private void OnSceneLoaded(Scene scene)
    {
        CancelPendingOpen();
        if (IsInviteFriendClaimed || !PopUpsManager.MayOpenByThemselves || scene.BuildIndex != showOnLevel) return;
        OpenWhenFree(() => Analytics.SendEvent("show_invite_friend"));
    }
}
