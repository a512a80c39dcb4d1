namespace PutAway.Game;

/// <summary>
/// Won when every radio dial is tuned to its station. The level music fades out while the player tunes, and
/// <see cref="winMusic"/> plays once the station is found.
/// </summary>
public sealed class WinOnCorrectRotationRadio : WinCondition
{
    public SwipeRadioButton[] swipeRadioButtons = [];
    public AudioClip? winMusic;

    protected override void OnFirstEnabled()
    {
        if (LevelMusic.InstanceIsNotNull) LevelMusic.Instance.StopMusic(0.5f);
        foreach (var b in swipeRadioButtons)
            if (b.Exists()) b.OnDropCorrect.AddListener(Check);
    }

    private void Check()
    {
        if (!swipeRadioButtons.All(b => b.Exists() && b.CorrectRotation))
        {
            WinConditionPass = false;
            return;
        }
        Win();
        if (LevelMusic.InstanceIsNotNull) LevelMusic.Instance.PlayMusic(0.2f, winMusic);
    }
}
