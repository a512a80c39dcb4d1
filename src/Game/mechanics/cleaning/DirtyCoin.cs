namespace PutAway.Game;

/// <summary>
/// A coin (or any small item) shown at one of several whole levels of dirt, one sprite per level with index 0
/// the cleanest. A rag takes one level off (<see cref="RemoveDirty"/>); a tap adds one when
/// <see cref="canTouchToDirty"/>. Every attempt raises <see cref="OnChange"/>, also at either end of the range.
/// </summary>
public sealed class DirtyCoin : Component, IPointerDownHandler, ICheckedConfig, IKeyboardMechanic
{
    public Sprite[] coins = [];
    public int startCoin;
    public AudioClip? touch;
    public AudioClip? scratch;
    public bool canTouchToDirty = true;

    private SoundSource? _audio;
    private SpriteVisual? _visual;

    /// <summary>The dirt level now, always within the sprites.</summary>
    public int Dirty { get; private set; }

    public Signal OnChange { get; } = new();

    public (string Field, string Problem)? CheckConfig()
    {
        if (coins.Length == 0) return (nameof(coins), "needs a sprite per dirt level, the cleanest first");
        if (startCoin < 0 || startCoin >= coins.Length) return (nameof(startCoin), $"must be a dirt level from 0 to {coins.Length - 1}");
        return null;
    }

    protected override void OnCreated()
    {
        _audio = GetComponent<SoundSource>();
        _visual = GetComponent<SpriteVisual>();
        Dirty = Math.Clamp(startCoin, 0, Math.Max(0, coins.Length - 1));
        Refresh();
    }

    /// <summary>Only a coin that a tap dirties has a key of its own; the rag wipes the others.</summary>
    public bool CanFocus => canTouchToDirty;

    public KeyGesture OnKey(GameButton button) => button == GameButton.Confirm && canTouchToDirty ? KeyGesture.Tap : KeyGesture.None;

    public void OnPointerDown(in PointerEvent e)
    {
        if (canTouchToDirty) AddDirty();
    }

    public void AddDirty()
    {
        Dirty++;
        if (Dirty < coins.Length) Play(touch);
        else Dirty = Math.Max(0, coins.Length - 1);
        Refresh();
    }

    public void RemoveDirty()
    {
        Dirty--;
        if (Dirty < 0) Dirty = 0;
        else Play(scratch);
        Refresh();
    }

    private void Play(AudioClip? clip)
    {
        if (_audio.Exists() && clip != null) _audio.PlayOneShot(clip);
    }

    private void Refresh()
    {
        if (_visual.Exists() && Dirty < coins.Length) _visual.sprite = coins[Dirty];
        OnChange.Raise();
    }
}
