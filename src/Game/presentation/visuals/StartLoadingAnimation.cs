namespace PutAway.Game;

/// <summary>The loading animation shown while the first level comes up; survives scene loads.</summary>
public sealed class StartLoadingAnimation : Singleton<StartLoadingAnimation>
{
    protected override void OnCreated()
    {
        base.OnCreated();
        Owner.DontDestroyOnLoad();
    }

    /// <summary>Shows or hides the animation's object.</summary>
    public void SetActive(bool active) => Owner.SetActive(active);
}
