namespace PutAway.Game;

/// <summary>
/// Won when every tap-turned item ends a turn within a degree of its entry in <see cref="correctRotations"/>.
/// An item that lands exactly on its angle plays the next of <see cref="correctSounds"/>.
/// </summary>
public sealed class WinOnCorrectRotation : WinCondition, ICheckedConfig
{
    public RotateItem[] rotateItems = [];
    public float[] correctRotations = [];
    public SoundSource? audioSource;
    public AudioClip[] correctSounds = [];

    private int _soundIndex;

    public (string Field, string Problem)? CheckConfig() =>
        correctRotations.Length != rotateItems.Length
            ? (nameof(correctRotations), $"has {correctRotations.Length} angles for {rotateItems.Length} items")
            : null;

    protected override void OnFirstEnabled()
    {
        for (var i = 0; i < rotateItems.Length; i++)
        {
            var k = i;
            if (!rotateItems[k].Exists()) continue;
            rotateItems[k].OnEndOfRotation.AddListener(Check);
            rotateItems[k].OnEndOfRotation.AddListener(() => SoundCheck(k));
        }
    }

    /// <summary>Whether item <paramref name="i"/> stands at its angle, within a degree.</summary>
    public bool IsRight(int i) =>
        i < rotateItems.Length && i < correctRotations.Length && rotateItems[i].Exists()
        && MathF.Abs(MathUtil.DeltaAngle(rotateItems[i].TargetAngle, correctRotations[i])) < 1f;

    private void Check()
    {
        for (var i = 0; i < rotateItems.Length; i++)
            if (!IsRight(i)) return;
        Win();
    }

    private void SoundCheck(int k)
    {
        if (k >= correctRotations.Length || correctSounds.Length == 0 || !audioSource.Exists()) return;
        if (MathUtil.Wrap360(correctRotations[k]) != MathUtil.Wrap360(rotateItems[k].TargetAngle)) return;
        audioSource.clip = correctSounds[_soundIndex];
        audioSource.Play();
        _soundIndex = (_soundIndex + 1) % correctSounds.Length;
    }
}
