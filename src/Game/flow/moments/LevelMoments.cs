namespace PutAway.Game;

/// <summary>
/// The level's moments on screen: as a level opens, a banner with its name (in the player's language) and the
/// stars found so far; at the win, a short celebration (a glow, the option's star popping up and flying into
/// its place in the banner, a chime, and "New way found!" the first time an option is found) while the room
/// waits for its unload. Lives on the Boot canvas; listens to the levels' signals and builds its own UI.
/// </summary>
public sealed partial class LevelMoments : Component, IUpdatable
{
    public const int MaxStars = 5;

    public float introSeconds = 2.6f;
    // The room's unload closes its curtain 1.3 s after the win; the celebration ends with it.
    public float celebrationSeconds = 1.2f;
    public AudioClip? chime;
    public float chimeVolume = 0.7f;
    public Sprite? star;
    public Sprite? starEmpty;

    private Action<string>? _onLevelStart;
    private Action? _onWin;
    private bool _levelShown;
    private string _levelName = "";
    private int _starsBefore;
    private int _starsShown;
    private float _introTime = -1f;
    private float _winTime = -1f;
    private bool _newOption;

    /// <summary>The level banner is showing (intro or celebration).</summary>
    public bool IsBannerShown => _bannerGroup.alpha > 0f;

    /// <summary>The intro or the celebration is running or still on screen: pop-ups that open by themselves wait for it.</summary>
    public bool IsBusy => _introTime >= 0f || _winTime >= 0f || IsBannerShown;

    /// <summary>The win celebration is running.</summary>
    public bool IsCelebrating => _winTime >= 0f;

    public string BannerTitle => _name.text;

    /// <summary>Filled stars in the banner now.</summary>
    public int StarsShown => _starsShown;

    /// <summary>The line under the celebration star ("New way found!" or "Tidy!").</summary>
    public string CelebrationLine => _burstLabel.text;

    protected override void OnCreated()
    {
        star ??= Runtime.Assets.Load<Sprite>("sprites/shared/star.svg");
        starEmpty ??= Runtime.Assets.Load<Sprite>("sprites/shared/star_empty.svg");
        if (chime == null && Runtime.Assets.Exists("audio/sfx/chime.wav")) chime = Runtime.Assets.Load<AudioClip>("audio/sfx/chime.wav");
        BuildBanner();
        BuildBurst();
    }

    protected override void OnFirstEnabled()
    {
        _onLevelStart = LevelStarted;
        _onWin = Won;
        CurrentLevel.Started.AddListener(_onLevelStart);
        CurrentLevel.Won.AddListener(_onWin);
        PopUpsManager.Instance?.HoldWhile(() => this.Exists() && IsBusy);
    }

    protected override void OnDestroyed()
    {
        if (_onLevelStart != null) CurrentLevel.Started.RemoveListener(_onLevelStart);
        if (_onWin != null) CurrentLevel.Won.RemoveListener(_onWin);
    }

    private void LevelStarted(string levelName)
    {
        // Only a level with a configuration of that name has a banner; its wins are celebrated until the next start.
        _levelShown = false;
        if (CurrentLevel.Config is not { } config || config.LevelName != levelName) return;
        _levelShown = true;
        _levelName = levelName;
        _starsBefore = LevelsDataManager.GetStarsCount(levelName);
        _name.text = Runtime.Localization.CurrentTable.GetEntry(config.NameKey) is { Value.Length: > 0 } entry ? entry.Value : levelName;
        SetStars(Math.Clamp(config.StarsCount, 1, MaxStars), _starsBefore);
        _winTime = -1f;
        _introTime = 0f;
        HideBurst();
    }

    private void Won()
    {
        if (!_levelShown) return;
        var after = LevelsDataManager.GetStarsCount(_levelName);
        _newOption = after > _starsBefore;
        var key = _newOption ? "win.new_option" : "win.solved";
        _burstLabel.text = Runtime.Localization.CurrentTable.GetEntry(key) is { Value.Length: > 0 } e ? e.Value : _newOption ? "New way found!" : "Tidy!";
        _flyTo = Math.Clamp((_newOption ? after : Math.Max(1, after)) - 1, 0, _starSlots.Length - 1);
        _starsBefore = after;
        _introTime = -1f;
        _winTime = 0f;
        if (chime != null) (GetComponent<SoundSource>() ?? Owner.AddComponent<SoundSource>()).PlayOneShot(chime, chimeVolume);
    }

    public void Update()
    {
        var dt = Runtime.Time.DeltaTime;
        var reduced = ReducedMotion.IsOn(Runtime);
        if (_introTime >= 0f)
        {
            _introTime += dt;
            if (!PlayIntro(_introTime, reduced)) _introTime = -1f;
        }
        if (_winTime >= 0f)
        {
            _winTime += dt;
            if (!PlayCelebration(_winTime, reduced)) _winTime = -1f;
        }
    }
}
