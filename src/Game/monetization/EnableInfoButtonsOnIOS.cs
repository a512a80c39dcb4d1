namespace PutAway.Game;

/// <summary>Layout references of the other platform's store notes; this build follows the Android layout, so it does nothing.</summary>
public sealed class EnableInfoButtonsOnIOS : Component
{
    public UiRect? popUp;
    public UiRect? footer;
}
