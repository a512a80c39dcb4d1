/*
 * Caches the sound source in Init, ahead of the base set-up, so that OnDone can play it; the load
 * check fails an object that has none.
 */
namespace PutAway.Game;

/// <summary>Plays the sound source on its own object.</summary>
public sealed class OnDonePlaySoundAddon : ConditionAddon
{
    private SoundSource? _audioSource;

    public override void Init()
    {
        _audioSource ??= GetComponent<SoundSource>();
        base.Init();
    }

    protected override void OnDone() => _audioSource?.Play();

    public override void CheckScene(SceneCheck check)
    {
        base.CheckScene(check);
        ScriptChecks.NeedsSound(check, this);
    }
}
