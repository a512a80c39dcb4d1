namespace PutAway.Game;

/// <summary>Plays the sound source on its own object from the start.</summary>
public sealed class PlaySoundOperation : Operation
{
    private SoundSource? _audioSource;

    protected override void OnCreated() => _audioSource = GetComponent<SoundSource>();

    protected override void OperationAction() => _audioSource?.Play();

    public override void CheckScene(SceneCheck check) => ScriptChecks.NeedsSound(check, this);
}
