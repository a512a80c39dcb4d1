/*
 * Builds the settings card and its reset confirmation in code, then keeps their controls in step
 * with the running game. Build runs once from OnCreated and must come before anything that touches
 * the _card or _confirm groups, SetActive included. Pointer input reaches a setting through the
 * listeners on the sliders, toggles and buttons. Key input goes from Update to Keys, which calls
 * the actions stored with the focused row. Both paths end in the same setters. SetActive refreshes
 * the controls on opening, drops any pending confirmation and key focus, and flushes the
 * preference store when an open panel closes.
 */
using PutAway.Engine.Rendering;

namespace PutAway.Game;

/// <summary>
/// The settings card, opened from the button bar or with Esc when nothing else is open: music and effects
/// volume, language, full screen, reduced motion, colour assist, a progress reset behind a confirmation and the bug report.
/// Every change is applied at once and kept in the preference store. The card builds its own rows from the
/// UI kit; the scene only places an object with a <see cref="UiRect"/> over the canvas.
/// </summary>
public sealed class SettingsPanel : Panel, IUpdatable
{
    private static readonly RuntimeLocal<SettingsPanel?> _instance = new();

    private const float CardWidth = 460f;
    /// <summary>
    /// Rows are laid out from the top edge and the Close button from the bottom edge, so the height
    /// has to grow with the content. Report ends at y -250 and Close begins at -276; one more row
    /// of 64 would make them overlap.
    /// </summary>
    private const float CardHeight = 764f;
    private const float RowHeight = 64f;

    private KitSlider _music = null!;
    private KitSlider _effects = null!;
    private KitToggle _fullScreen = null!;
    private KitToggle _reducedMotion = null!;
    private KitToggle _colorAssist = null!;
    private UiText _language = null!;
    private UiGroup _confirm = null!;
    private UiGroup _card = null!;
    /// <summary>
    /// Kept in a field so that OnDestroyed can remove the very delegate that OnCreated added.
    /// </summary>
    private Action<bool>? _onFullScreen;
    // What the keys reach, in Tab order: the rect to ring, what Left / Right do and what Enter does.
    private readonly List<(UiRect Rect, Action<int>? Adjust, Action? Press)> _rows = new();
    /// <summary>
    /// Takes the place of _rows while the confirmation is shown, so the keys cannot reach the card
    /// behind it.
    /// </summary>
    private readonly List<(UiRect Rect, Action<int>? Adjust, Action? Press)> _confirmRows = new();
    /// <summary>
    /// Index into whichever row list is active, or -1 for no row. It has to be reset or
    /// range-checked when the list changes.
    /// </summary>
    private int _focus = -1;
    private UiRect _ring = null!;
    /// <summary>
    /// Holds the previous frame's othersOpen, so that an Esc which has just closed another pop-up
    /// does not also open this panel.
    /// </summary>
    private bool _blockedLastFrame;

    /// <summary>The panel of the running game, or null before the boot scene made it.</summary>
    public static SettingsPanel? Instance => _instance.Value.OrNull();

    /// <summary>True while the reset confirmation is asked.</summary>
    public bool IsConfirming => _confirm.Alpha > 0f;

    public KitSlider MusicSlider => _music;
    public KitSlider EffectsSlider => _effects;
    public KitToggle FullScreenToggle => _fullScreen;
    public KitToggle ReducedMotionToggle => _reducedMotion;
    public KitToggle ColorAssistToggle => _colorAssist;

    protected override void OnCreated()
    {
        _instance.Value = this;
        GameSettings.ApplyAll(Runtime);
        Build();
        // Writes to the _confirm group, so it has to follow Build.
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
        // Read before base.SetActive changes the state, because the flush at the end depends on
        // whether the panel was open until now.
        var wasOpen = IsOpen;
        // The values may have changed while the panel was closed, so the controls are reloaded
        // before they are shown.
        if (active) Refresh();
        SetConfirming(false);
        // With -1 the first Tab lands on row 0, since (-1 + 1) % 9 is 0, and the first step
        // backwards lands on the last row.
        _focus = -1;
        base.SetActive(active);
        _card.Alpha = active ? 1f : 0f;
        _card.BlocksRaycasts = active;
        // A closed panel is the moment a player expects the choice to be safe on disk. Hiding one that was
        // never open (as it is made, while Boot loads) has nothing new to write.
        if (!active && wasOpen) Runtime.Prefs.Flush();
    }

    protected override void OnFirstEnabled() => PopUpsManager.Instance?.Register(this);

    public void Update()
    {
        // Esc that closes another pop-up (or this one) is theirs; Esc while carrying puts the object back.
        var popUps = PopUpsManager.Instance;
        // While this panel is open the value is false, so its own presence in the manager does not
        // count as another pop-up.
        var othersOpen = popUps != null && !IsOpen && (!popUps.IsAllClose || popUps.TakesBack);
        if (Runtime.Input.BackPressed && !IsOpen && !othersOpen && !_blockedLastFrame && KeyboardPlay.Instance is not { IsCarrying: true }) Show();
        // Stored after the check above, which needs last frame's value. If a pop-up is open in
        // frame 1 and Esc closes it in frame 2 before this runs, othersOpen is already false but
        // the stored value is still true, so Show is skipped; from frame 3 Esc opens the settings.
        _blockedLastFrame = othersOpen;
        if (IsOpen) Keys(Runtime.Input.Buttons);
    }

    /// <summary>The row the keys are on (0 the music volume, in Tab order), or -1 before the first Tab.</summary>
    public int KeyFocus => _focus;

    /// <summary>
    /// Moves the focus first and then acts on the row it landed on. A null Adjust or Press means
    /// the row ignores that key: sliders do nothing on Enter, toggles nothing on Left or Right.
    /// </summary>
    private void Keys(ButtonInput buttons)
    {
        var rows = IsConfirming ? _confirmRows : _rows;
        if (buttons.WentDown(GameButton.Next) || buttons.WentDown(GameButton.Down)) _focus = (_focus + 1) % rows.Count;
        if (buttons.WentDown(GameButton.Previous) || buttons.WentDown(GameButton.Up)) _focus = _focus <= 0 ? rows.Count - 1 : _focus - 1;
        // Opening the confirmation with the pointer can leave an index from the nine card rows,
        // such as 6, while only two rows are active; it falls back to 0, which is Cancel.
        if (_focus >= rows.Count) _focus = 0;
        if (_focus >= 0)
        {
            var row = rows[_focus];
            if (buttons.WentDown(GameButton.Left)) row.Adjust?.Invoke(-1);
            if (buttons.WentDown(GameButton.Right)) row.Adjust?.Invoke(1);
            if (buttons.WentDown(GameButton.Confirm))
            {
                // Press may open or close the confirmation and so swap the row list. The old index
                // would then point into the wrong list, so the focus restarts at 0.
                var wasConfirming = IsConfirming;
                row.Press?.Invoke();
                if (wasConfirming != IsConfirming) _focus = 0;
            }
        }
        ShowRing();
    }

    /// <summary>
    /// Runs at the end of Keys, after a press may have closed the panel or swapped the lists, so it
    /// checks the state again and hides the ring by colour when there is nothing to mark.
    /// </summary>
    private void ShowRing()
    {
        var rows = IsConfirming ? _confirmRows : _rows;
        var image = _ring.GetComponent<UiImage>()!;
        if (!IsOpen || _focus < 0 || _focus >= rows.Count)
        {
            image.color = Color.Transparent;
            return;
        }
        var target = rows[_focus].Rect.Rect;
        var whole = GetComponent<UiRect>()!.Rect;
        // Leaves 12 units on the left and right of the control and 9 above and below.
        _ring.SizeDelta = new Vector2(target.Width + 24f, target.Height + 18f);
        // Turns the target's centre into an offset from the panel's centre. A target at X 100 with
        // width 160 in a panel at X 0 with width 1280 gives 180 - 640 = -460.
        _ring.AnchoredPosition = new Vector2(target.X + target.Width / 2 - (whole.X + whole.Width / 2), target.Y + target.Height / 2 - (whole.Y + whole.Height / 2));
        image.color = Color.White;
    }

    /// <summary>Shows the language after <see cref="Localization.CurrentLanguage"/> in the list of tables (or before, with -1).</summary>
    public void NextLanguage(int step)
    {
        var languages = Runtime.Localization.AvailableLanguages;
        if (languages.Count == 0) return;
        // A current language that is not in the list counts as the first one.
        var at = Math.Max(0, IndexOf(languages, Runtime.Localization.CurrentLanguage));
        // The remainder of a negative number is negative in C#, hence the second addition. With
        // three languages, -1 from index 0 gives (-1 + 3) % 3 = 2, and +1 from index 2 gives 0.
        var next = languages[((at + step) % languages.Count + languages.Count) % languages.Count];
        GameSettings.SetLanguage(Runtime, next);
        Refresh();
    }

    public void AskReset() => SetConfirming(true);

    public void ConfirmReset()
    {
        // Closes the panel before the reset, which ends by loading another scene.
        Hide();
        ProgressReset.Run(Runtime);
    }

    public void CancelReset() => SetConfirming(false);

    /// <summary>
    /// The alpha is also the state that IsConfirming reads, so fading this group gradually would
    /// change which rows the keys use. Raycasts are switched along with it so the invisible overlay
    /// does not catch clicks meant for the card.
    /// </summary>
    private void SetConfirming(bool on)
    {
        _confirm.Alpha = on ? 1f : 0f;
        _confirm.BlocksRaycasts = on;
    }

    /// <summary>
    /// Reads volumes and full screen from the running audio and app rather than from the preference
    /// store, so the controls show what is in effect.
    /// </summary>
    private void Refresh()
    {
        _music.SetValue(Runtime.Audio.MusicVolume);
        _effects.SetValue(Runtime.Audio.EffectsVolume);
        _fullScreen.SetIsOn(Runtime.App.IsFullScreen);
        _reducedMotion.SetIsOn(ReducedMotion.IsOn(Runtime));
        _colorAssist.SetIsOn(ColorAssist.IsOn(Runtime));
        var table = Runtime.Localization.CurrentTable;
        // A table with no "language.name" entry, or an empty one, is shown by its Language value
        // instead.
        _language.text = table.GetEntry("language.name") is { Value.Length: > 0 } name ? name.Value : table.Language;
    }

    private static int IndexOf(IReadOnlyList<string> list, string value)
    {
        for (var i = 0; i < list.Count; i++) if (list[i] == value) return i;
        return -1;
    }

    /// <summary>
    /// Must run only once, as it appends to both row lists. The controls have to exist before their
    /// rows are added, because each row takes its UiRect at that point.
    /// </summary>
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

        // Centre of the first row, measured from the card's centre: 764 / 2 - 130 = 252. The rows
        // follow at 188, 124, 60, -4 and -68, then Reset at -144 and Report at -218.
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
        y -= RowHeight;
        _colorAssist = Toggle(card, "ColorAssist", "settings.color_assist", "Colour symbols", y, on => ColorAssist.Set(Runtime, on));
        y -= RowHeight + 12f;
        var reset = Button(card, "Reset", "settings.reset", "Reset progress", new Vector2(0f, y), new Vector2(300f, 64f), KitButtonStyle.Secondary, AskReset);
        y -= 74f;
        var report = Button(card, "Report", "menu.report", "Report a problem", new Vector2(0f, y), new Vector2(300f, 64f), KitButtonStyle.Secondary, ReportProblem);
        var close = Button(card, "Close", "common.close", "Close", new Vector2(0f, -CardHeight / 2 + 70f), new Vector2(240f, 72f), KitButtonStyle.Primary, Hide);
        // The key rows pass the same setters as the controls' own listeners; a change to how a
        // setting is applied has to be made in both places.
        _rows.Add((_music.GetComponent<UiRect>()!, d => Nudge(_music, d, v => GameSettings.SetMusicVolume(Runtime, v)), null));
        _rows.Add((_effects.GetComponent<UiRect>()!, d => Nudge(_effects, d, v => GameSettings.SetEffectsVolume(Runtime, v)), null));
        _rows.Add((_language.GetComponent<UiRect>()!, NextLanguage, () => NextLanguage(1)));
        _rows.Add((_fullScreen.GetComponent<UiRect>()!, null, () => Flip(_fullScreen, on => GameSettings.SetFullScreen(Runtime, on))));
        _rows.Add((_reducedMotion.GetComponent<UiRect>()!, null, () => Flip(_reducedMotion, on => ReducedMotion.Set(Runtime, on))));
        _rows.Add((_colorAssist.GetComponent<UiRect>()!, null, () => Flip(_colorAssist, on => ColorAssist.Set(Runtime, on))));
        _rows.Add((reset, null, AskReset));
        _rows.Add((report, null, ReportProblem));
        _rows.Add((close, null, Hide));

        var confirm = UiKit.Child(Owner, "Confirm");
        _confirm = confirm.AddComponent<UiGroup>();
        confirm.AddComponent<UiImage>().color = UiKit.Scrim;
        var box = UiKit.Child(confirm, "Card", new Vector2(CardWidth - 20f, 380f));
        box.AddComponent<UiImage>();
        box.AddComponent<KitPanel>();
        Label(box, "Title", "settings.reset.title", "Start over?", new Vector2(0f, 130f), CardWidth - 80f, 32, title: true);
        Label(box, "Body", "settings.reset.body", "Your progress, stars and hints will be lost. Purchases are kept.",
            new Vector2(0f, 30f), CardWidth - 90f, 24, title: false, height: 110f);
        var yes = Button(box, "Yes", "settings.reset.confirm", "Reset", new Vector2(-100f, -120f), new Vector2(180f, 68f), KitButtonStyle.Primary, ConfirmReset);
        var no = Button(box, "No", "common.cancel", "Cancel", new Vector2(100f, -120f), new Vector2(180f, 68f), KitButtonStyle.Secondary, CancelReset);
        // Cancel first: a stray Enter never wipes anything.
        _confirmRows.Add((no, null, CancelReset));
        _confirmRows.Add((yes, null, ConfirmReset));

        // Size and position are placeholders until ShowRing fits the ring to the focused row.
        var ring = UiKit.Child(Owner, "KeyFocus", Vector2.One);
        var picture = ring.AddComponent<UiImage>();
        UiKit.Slice(picture, UiKit.Sprite(Runtime, "sprites/ui/focus_ring.svg"), new Vector4(40, 40, 40, 40), 0.5f);
        // The ring lies over the focused control and must not take its clicks.
        picture.raycastTarget = false;
        picture.color = Color.Transparent;
        _ring = ring.GetComponent<UiRect>()!;
    }

    // The bug report takes the settings' place, so the player reaches it at any point of the story.
    private void ReportProblem()
    {
        // Without a pop-up manager or a bug report panel, this only closes the settings.
        Hide();
        PopUpsManager.Instance?.BugReport?.Show();
    }

    private void LanguageRow(SceneObject card, float y)
    {
        RowLabel(card, "LanguageLabel", "settings.language", "Language", y);
        // The empty key keeps a LocalizedText from being attached, since Refresh writes this
        // label. Its width of 104 spans x 48 to 152, exactly the gap between the two arrow
        // buttons.
        var value = Label(card, "Language", "", "", new Vector2(100f, y), 104f, 22, title: false);
        value.alignment = TextAlign.MiddleCenter;
        _language = value;
        Button(card, "LanguagePrevious", "", "<", new Vector2(24f, y), new Vector2(48f, 48f), KitButtonStyle.Secondary, () => NextLanguage(-1));
        Button(card, "LanguageNext", "", ">", new Vector2(176f, y), new Vector2(48f, 48f), KitButtonStyle.Secondary, () => NextLanguage(1));
    }

    /// <summary>
    /// The slider gets no value here; Refresh sets it when the panel opens. It spans x 15 to 175,
    /// clear of the row label, which ends at 0.
    /// </summary>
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
        // Labels also sit on buttons, where they would otherwise catch the click.
        label.raycastTarget = false;
        if (title)
        {
            label.font = UiKit.TitleFont;
            label.bold = true;
        }
        // Text without a key, such as "<", stays as given.
        if (key.Length > 0) o.AddComponent<LocalizedText>().key = key;
        return label;
    }

    private static void Nudge(KitSlider slider, int direction, Action<float> apply)
    {
        // Snaps to the next tenth, so repeated steps do not gather rounding errors: 0.34 goes up
        // to 0.4 or down to 0.2, and 1 stays at 1.
        var v = Math.Clamp(MathF.Round((slider.Value + direction * 0.1f) * 10f) / 10f, 0f, 1f);
        slider.SetValue(v);
        apply(v);
    }

    private static void Flip(KitToggle toggle, Action<bool> apply)
    {
        toggle.SetIsOn(!toggle.IsOn);
        apply(toggle.IsOn);
    }

    /// <summary>
    /// The returned rect is what the key ring surrounds. Heights from 64 up get the larger font and
    /// corners; the 48-high language arrows get the smaller ones.
    /// </summary>
    private static UiRect Button(SceneObject parent, string name, string key, string text, Vector2 at, Vector2 size, KitButtonStyle style, Action click)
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
        return o.GetComponent<UiRect>()!;
    }
}
