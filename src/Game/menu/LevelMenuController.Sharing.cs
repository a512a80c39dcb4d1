namespace PutAway.Game;

public sealed partial class LevelMenuController
{
    private void ShareGame()
    {
        if (shareMessage != null && Share.InstanceIsNotNull) Share.Instance.ShareText(shareMessage, null);
        Analytics.SendEvent("share");
    }

    // The reward comes once the share sheet has been used, and only once an installation (the pop-up shares the flag).
    private void InviteFriendFromMenu()
    {
        if (Runtime.App.InternetReachability == InternetReachability.NotReachable) return;
        if (inviteFriendShareMessage == null || !Share.InstanceIsNotNull) return;
        Share.Instance.ShareText(inviteFriendShareMessage, () =>
        {
            if (inviteFriendButton.Exists()) inviteFriendButton.Owner.SetActive(false);
            Analytics.SendEvent("invite_friend_levels");
            var claimed = InviteFriend.Claimed();
            if (!claimed.Value && TipsSystem.InstanceIsNotNull) TipsSystem.Instance.AddTip(1);
            claimed.Value = true;
        });
    }
}
