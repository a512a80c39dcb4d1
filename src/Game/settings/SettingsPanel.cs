using PutAway.Engine.Rendering;

namespace PutAway.Game;

/// <summary>
/// The settings card, opened from the button bar or with Esc when nothing else is open: music and effects
/// volume, language, full screen, reduced motion and a progress reset behind a confirmation.
/// Every change is applied at once and kept in the preference store. The card builds its own rows from the
/// UI kit; the scene only places an object with a <see cref="UiRect"/> over the canvas.
/// </summary>
public sealed class SettingsPanel : Panel, IUpdatable
{
    private static readonly RuntimeLocal<SettingsPanel?> _instance = new();

    private const float CardWidth = 460f;
    private const float CardHeight = 680f;
    private const float RowHeight = 72f;

    private KitSlider _music = null!;
    private KitSlider _effects = null!;
    private KitToggle _fullScreen = null!;
    private KitToggle _reducedMotion = null!;
    private UiText _language = null!;
    private UiGroup _confirm = null!;
    private UiGroup _card = null!;
    private Action<bool>? _onFullScreen;
    private bool _blockedLastFrame;

    /// <summary>The panel of the running game, or null before the boot scene made it.</summary>
    public static SettingsPanel? Instance => _instance.Value.OrNull();

    /// <summary>True while the reset confirmation is asked.</summary>
    public bool IsConfirming => _confirm.Alpha > 0f;

    public KitSlider MusicSlider => _music;
    public KitSlider EffectsSlider => _effects;
    public KitToggle FullScreenToggle => _fullScreen;
    public KitToggle ReducedMotionToggle => _reducedMotion;

    protected override void OnCreated()
    {
        _instance.Value = this;
        GameSettings.ApplyAll(Runtime);
        Build();
        SetConfirming(false);
        Init();
        _onFullScreen = on =>
        {
            // F11 switches too; the toggle and the saved choice follow it.
            Runtime.Prefs.SetInt(GameSettings.FullScreenKey, on ? 1 : 0);
            _fullScreen.SetIsOn(on);
        };
        Runtime.App.FullScreenChanged.AddListener(_onFullScreen);
    }

    protected override void OnDestroyed()
    {
        if (_onFullScreen != null) Runtime.App.FullScreenChanged.RemoveListener(_onFullScreen);
    }

    public override void SetActive(bool active)
    {
        if (active) Refresh();
        SetConfirming(false);
        base.SetActive(active);
        _card.Alpha = active ? 1f : 0f;
        _card.BlocksRaycasts = active;
        // A closed panel is the moment a player expects the choice to be safe on disk.
        if (!active) Runtime.Prefs.Flush();
    }

    protected override void OnFirstEnabled() => PopUpsManager.Instance?.Register(this);

    public void Update()
    {
        // Esc that closes another pop-up (or this one) is theirs; Esc while carrying puts the object back.
        var popUps = PopUpsManager.Instance;
        var othersOpen = popUps != null && !IsOpen && (!popUps.IsAllClose || popUps.TakesBack);
        if (Runtime.Input.BackPressed && !IsOpen && !othersOpen && !_blockedLastFrame && KeyboardPlay.Instance is not { IsCarrying: true }) Show();
        _blockedLastFrame = othersOpen;
    }

    /// <summary>Shows the language after <see cref="Localization.CurrentLanguage"/> in the list of tables (or before, with -1).</summary>
    public void NextLanguage(int step)
    {
        var languages = Runtime.Localization.AvailableLanguages;
        if (languages.Count == 0) return;
        var at = Math.Max(0, IndexOf(languages, Runtime.Localization.CurrentLanguage));
        var next = languages[((at + step) % languages.Count + languages.Count) % languages.Count];
        GameSettings.SetLanguage(Runtime, next);
        Refresh();
    }

    public void AskReset() => SetConfirming(true);

    public void ConfirmReset()
    {
        Hide();
        ProgressReset.Run(Runtime);
    }

    public void CancelReset() => SetConfirming(false);

    private void SetConfirming(bool on)
    {
        _confirm.Alpha = on ? 1f : 0f;
        _confirm.BlocksRaycasts = on;
    }

    private void Refresh()
    {
        _music.SetValue(Runtime.Audio.MusicVolume);
        _effects.SetValue(Runtime.Audio.EffectsVolume);
        _fullScreen.SetIsOn(Runtime.App.IsFullScreen);
        _reducedMotion.SetIsOn(ReducedMotion.IsOn(Runtime));
        var table = Runtime.Localization.CurrentTable;
        _language.text = table.GetEntry("language.name") is { Value.Length: > 0 } name ? name.Value : table.Language;
    }

    private static int IndexOf(IReadOnlyList<string> list, string value)
    {
        for (var i = 0; i < list.Count; i++) if (list[i] == value) return i;
        return -1;
    }

    private void Build()
    {
        var scrim = UiKit.Child(Owner, "Scrim");
        var dim = scrim.AddComponent<UiImage>();
        dim.color = UiKit.Scrim;
        var card = UiKit.Child(Owner, "Card", new Vector2(CardWidth, CardHeight));
        card.AddComponent<UiImage>();
        // The card's own group lets the kit pop it open each time the panel shows.
        _card = card.AddComponent<UiGroup>();
        card.AddComponent<KitPanel>();
        Label(card, "Title", "settings.title", "Settings", new Vector2(0f, CardHeight / 2 - 56f), CardWidth - 60f, 34, title: true);

        var y = CardHeight / 2 - 130f;
        _music = Slider(card, "Music", "settings.music", "Music", y, v => GameSettings.SetMusicVolume(Runtime, v));
        y -= RowHeight;
        _effects = Slider(card, "Effects", "settings.effects", "Sound effects", y, v => GameSettings.SetEffectsVolume(Runtime, v));
        y -= RowHeight;
        LanguageRow(card, y);
        y -= RowHeight;
        _fullScreen = Toggle(card, "FullScreen", "settings.full_screen", "Full screen", y, on => GameSettings.SetFullScreen(Runtime, on));
        y -= RowHeight;
        _reducedMotion = Toggle(card, "ReducedMotion", "settings.reduced_motion", "Reduced motion", y, on => ReducedMotion.Set(Runtime, on));
        y -= RowHeight + 12f;
        Button(card, "Reset", "settings.reset", "Reset progress", new Vector2(0f, y), new Vector2(300f, 64f), KitButtonStyle.Secondary, AskReset);
        Button(card, "Close", "common.close", "Close", new Vector2(0f, -CardHeight / 2 + 70f), new Vector2(240f, 72f), KitButtonStyle.Primary, Hide);

        var confirm = UiKit.Child(Owner, "Confirm");
        _confirm = confirm.AddComponent<UiGroup>();
        confirm.AddComponent<UiImage>().color = UiKit.Scrim;
        var box = UiKit.Child(confirm, "Card", new Vector2(CardWidth - 20f, 380f));
        box.AddComponent<UiImage>();
        box.AddComponent<KitPanel>();
        Label(box, "Title", "settings.reset.title", "Start over?", new Vector2(0f, 130f), CardWidth - 80f, 32, title: true);
        Label(box, "Body", "settings.reset.body", "Your progress, stars and hints will be lost. Purchases are kept.",
            new Vector2(0f, 30f), CardWidth - 90f, 24, title: false, height: 110f);
        Button(box, "Yes", "settings.reset.confirm", "Reset", new Vector2(-100f, -120f), new Vector2(180f, 68f), KitButtonStyle.Primary, ConfirmReset);
        Button(box, "No", "common.cancel", "Cancel", new Vector2(100f, -120f), new Vector2(180f, 68f), KitButtonStyle.Secondary, CancelReset);
    }

    private void LanguageRow(SceneObject card, float y)
    {
        RowLabel(card, "LanguageLabel", "settings.language", "Language", y);
        var value = Label(card, "Language", "", "", new Vector2(100f, y), 104f, 22, title: false);
        value.alignment = TextAlign.MiddleCenter;
        _language = value;
        Button(card, "LanguagePrevious", "", "<", new Vector2(24f, y), new Vector2(48f, 48f), KitButtonStyle.Secondary, () => NextLanguage(-1));
        Button(card, "LanguageNext", "", ">", new Vector2(176f, y), new Vector2(48f, 48f), KitButtonStyle.Secondary, () => NextLanguage(1));
    }

    private KitSlider Slider(SceneObject card, string name, string key, string text, float y, Action<float> changed)
    {
        RowLabel(card, name + "Label", key, text, y);
        var o = UiKit.Child(card, name, new Vector2(160f, 40f));
        o.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(95f, y);
        var slider = o.AddComponent<KitSlider>();
        slider.onValueChanged.AddListener(changed);
        return slider;
    }

    private KitToggle Toggle(SceneObject card, string name, string key, string text, float y, Action<bool> changed)
    {
        RowLabel(card, name + "Label", key, text, y);
        var o = UiKit.Child(card, name, new Vector2(96f, 48f));
        o.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(147f, y);
        var toggle = o.AddComponent<KitToggle>();
        toggle.onValueChanged.AddListener(changed);
        return toggle;
    }

    private static void RowLabel(SceneObject card, string name, string key, string text, float y)
    {
        var label = Label(card, name, key, text, new Vector2(-100f, y), 200f, 24, title: false);
        label.alignment = TextAlign.MiddleLeft;
    }

    private static UiText Label(SceneObject parent, string name, string key, string text, Vector2 at, float width, int size, bool title, float height = 50f)
    {
        var o = UiKit.Child(parent, name, new Vector2(width, height));
        o.GetComponent<UiRect>()!.AnchoredPosition = at;
        var label = o.AddComponent<UiText>();
        label.text = text;
        label.fontSize = size;
        label.color = UiKit.Ink;
        label.alignment = TextAlign.MiddleCenter;
        label.raycastTarget = false;
        if (title)
        {
            label.font = UiKit.TitleFont;
            label.bold = true;
        }
        if (key.Length > 0) o.AddComponent<LocalizedText>().key = key;
        return label;
    }

    private static void Button(SceneObject parent, string name, string key, string text, Vector2 at, Vector2 size, KitButtonStyle style, Action click)
    {
        var o = UiKit.Child(parent, name, size);
        o.GetComponent<UiRect>()!.AnchoredPosition = at;
        o.AddComponent<UiImage>();
        var button = o.AddComponent<UiButton>();
        button.onClick.AddListener(click);
        var label = Label(o, "Label", key, text, Vector2.Zero, size.X, size.Y >= 64f ? 26 : 24, title: false, height: size.Y);
        var kit = o.AddComponent<KitButton>();
        kit.style = style;
        kit.cornerScale = size.Y >= 64f ? 0.75f : 0.6f;
        kit.label = label;
    }
}
