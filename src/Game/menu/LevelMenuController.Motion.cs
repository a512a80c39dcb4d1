using System.Globalization;

namespace PutAway.Game;

public sealed partial class LevelMenuController
{
    private readonly List<MenuButton> _activeButtons = new();
    private MenuButton? _lastTarget;
    private Routine? _magnetize;
    private Tween? _uiFade;
    private Sequence? _timeline;

    // The button a key or wheel step is heading for, so quick steps add up before the strip gets there.
    private MenuButton? _aimed;
    private bool _guiding;

    /// <summary>The button counted as centred; null until the first frame of tracking.</summary>
    public MenuButton? LastTarget => _lastTarget;

    public bool IsSettling => _magnetize is { IsRunning: true };

    /// <summary>The strip's horizontal position.</summary>
    public float StripX
    {
        get => _content.Exists() ? _content.AnchoredX : 0f;
        set
        {
            if (_content.Exists()) _content.AnchoredX = value;
        }
    }

    /// <summary>Where the strip stands when <paramref name="button"/> is centred.</summary>
    public float CalcButtonPosition(MenuButton button)
    {
        RefreshActiveButtons();
        if (_activeButtons.Count == 0 || button == _activeButtons[0]) return 0f;
        var first = _activeButtons[0];
        return -(LocalX(button) - LocalX(first) - Spacing + Runtime.App.ScreenWidth * aspectOffset);
    }

    public float CalcNearestCorrect() => _lastTarget.Exists() ? CalcButtonPosition(_lastTarget) : StripX;

    /// <summary>Settling on (true) or off; switching on leaves a running settling of either kind alone.</summary>
    public void SetMagnetizeActive(bool active)
    {
        if (active)
        {
            if (_magnetize is not { IsRunning: true }) _magnetize = StartRoutine(Magnetize(null));
            return;
        }
        Stop(ref _magnetize);
        _aimed = null;
    }

    /// <summary>
    /// Mouse wheel and arrow keys step the strip one button at a time, as a finger flick would; Enter (gamepad A)
    /// opens the centred card as a click on it would.
    /// </summary>
    public void Update()
    {
        if (!IsActive || !_started || _open != null || scrollView.Exists() && !scrollView.Enabled) return;
        var input = Runtime.Input;
        // Not while a step is under way: the card under the middle is not the one the player is heading for.
        var heading = IsSettling && _aimed.Exists() && _aimed != _lastTarget;
        // A pop-up over the menu (settings, a pack) takes Enter itself.
        var covered = PopUpsManager.Instance?.Top != null;
        if (input.Buttons.WentDown(GameButton.Confirm) && !input.PrimaryHeld && !heading && !covered && _lastTarget.Exists()
            && _lastTarget.GetComponent<UiButton>() is { IsInteractable: true } card)
        {
            card.onClick.Raise();
            return;
        }
        var steps = input.ArrowSteps - input.WheelNotches;
        if (steps == 0 || input.PrimaryHeld) return;
        RefreshActiveButtons();
        var aimed = _aimed.Exists() && IsSettling ? _aimed : _lastTarget;
        var from = aimed.Exists() ? Math.Max(0, _activeButtons.IndexOf(aimed)) : 0;
        var to = Math.Clamp(from + steps, 0, _activeButtons.Count - 1);
        if (to < 0 || to == from) return;
        if (scrollView.Exists()) scrollView.StopMovement();
        SetMagnetizeActive(false);
        _aimed = _activeButtons[to];
        _magnetize = StartRoutine(Magnetize(_aimed));
    }

    // A new window size resizes every card; the strip keeps the card that was in the middle there.
    private void OnScreenResized(int width, int height)
    {
        if (!IsActive || !_lastTarget.Exists() || _timelineRunning) return;
        var keep = _lastTarget;
        SetMagnetizeActive(false);
        _aimed = keep;
        _magnetize = StartRoutine(Magnetize(keep));
    }

    private float LocalX(MenuButton button) =>
        button.GetComponent<UiRect>() is { } rect ? rect.AnchoredPosition.X : button.Owner.LocalPosition.X;

    private void RefreshActiveButtons()
    {
        _activeButtons.Clear();
        foreach (var b in buttons)
            if (b.Exists() && b.Owner.ActiveInHierarchy) _activeButtons.Add(b);
    }

    /// <summary>Keeps the first and last buttons able to reach the middle of the view: half a view of room at both ends.</summary>
    private void KeepEndsCentred()
    {
        if (!layoutGroup.Exists() || !scrollView.Exists() || _activeButtons.Count == 0) return;
        var view = (scrollView.Viewport ?? scrollView.GetComponent<UiRect>())?.Size.X ?? Runtime.App.ScreenWidth;
        var first = _activeButtons[0].RealSize.X;
        var last = _activeButtons[^1].RealSize.X;
        var padding = layoutGroup.Padding;
        var left = Math.Max(0f, (view - first) / 2f);
        var right = Math.Max(0f, (view - last) / 2f);
        if (padding.left == left && padding.right == right) return;
        padding.left = left;
        padding.right = right;
        layoutGroup.Padding = padding;
    }

    private IEnumerator<Wait> Magnetize(MenuButton? button)
    {
        while (true)
        {
            var target = button.Exists() ? CalcButtonPosition(button) : CalcNearestCorrect();
            var t = Math.Clamp(magnetizeForce * Runtime.Time.DeltaTime, 0f, 1f);
            var x = StripX;
            if (x != target) StripX = Math.Abs(target - x) < 0.01f ? target : x + (target - x) * t;
            yield return Wait.NextFrame;
        }
    }

    private IEnumerator<Wait> CheckInputRoutine()
    {
        var pressed = false;
        while (true)
        {
            var now = Runtime.Input.TouchCount > 0 && Runtime.Input.PrimaryHeld;
            if (now && !pressed) SetMagnetizeActive(false);
            if (!now && pressed)
            {
                SetMagnetizeActive(true);
                if (_guiding) EndGuidance();
            }
            pressed = now;
            yield return Wait.NextFrame;
        }
    }

    private IEnumerator<Wait> CalcTargetButton()
    {
        while (true)
        {
            RefreshActiveButtons();
            KeepEndsCentred();
            TrackTarget();
            yield return Wait.NextFrame;
        }
    }

    private void TrackTarget()
    {
        if (_activeButtons.Count == 0 || !scrollView.Exists()) return;
        var middle = scrollView.Owner.Position.X;
        MenuButton? target = null;
        var best = float.MaxValue;
        foreach (var b in _activeButtons)
        {
            var d = Math.Abs(b.Owner.Position.X - middle);
            if (d < best)
            {
                best = d;
                target = b;
            }
        }
        if (target == null || target == _lastTarget) return;
        if (_lastTarget.Exists() && tickSound != null && !_timelineRunning) soundSourceCreator?.PlaySound(tickSound);
        _lastTarget = target;
        foreach (var b in _activeButtons) b.SetScale(b == target ? maxScaleMultiply : 1f);
        if (LevelMusic.InstanceIsNotNull) LevelMusic.Instance.PlayMusic(musicFadeTime, target.Music);
        if (target is PackButton pack)
        {
            SetUIButtonsActive(false);
            foreach (var p in _packButtons)
                if (p != pack) p.SetAnimationActive(false);
            pack.SetAnimationActive(true);
        }
        else
        {
            SetUIButtonsActive(true);
            foreach (var p in _packButtons) p.SetAnimationActive(false);
        }
    }

    private bool _timelineRunning => _timeline is { IsActive: true };

    /// <summary>The first-opening guidance is on screen: the dimming frames the target and the strip holds still.</summary>
    public bool IsGuiding => _guiding;

    // The guidance leaves at the player's first tap after it has shown, whatever the tap was on: left in place
    // until the next opening it would keep the strip still and every other level out of reach.
    private void EndGuidance()
    {
        _guiding = false;
        finger?.ResetPosition();
        if (darkController.Exists())
        {
            var dark = darkController;
            var alpha = 1f;
            dark.SetBlockRayCast(false);
            Runtime.Tweens.To(() => alpha, a =>
            {
                alpha = a;
                dark.SetAlpha(a);
            }, 0f, fadeTime).SetTarget(this);
        }
        foreach (var g in ui)
            if (g.Exists()) g.BlocksRaycasts = true;
        if (scrollView.Exists()) scrollView.Enabled = true;
    }

    private void SetUIButtonsActive(bool active)
    {
        _uiFade?.Kill();
        if (ui.Length == 0) return;
        var from = ui[0].Alpha;
        var to = active ? 1f : 0f;
        _uiFade = Runtime.Tweens.To(() => from, a =>
        {
            from = a;
            foreach (var g in ui)
                if (g.Exists()) g.Alpha = a;
        }, to, fadeTime).SetTarget(this);
    }

    private void PackContentMove(PackButton pack)
    {
        SetMagnetizeActive(false);
        var first = pack.FirstLevel;
        if (first.Exists()) _magnetize = StartRoutine(Magnetize(first));
    }

    private IEnumerator<Wait> SetMenuPosition()
    {
        var n = 0;
        foreach (var b in buttons)
        {
            if (!b.Exists() || !b.Owner.ActiveInHierarchy) continue;
            if (b is not LevelButton level) break;
            if (level.IsLocked || level.IsClosed || level.StarsCount == 0)
            {
                Log.Info(level.Owner.Name);
                break;
            }
            n++;
        }
        RefreshActiveButtons();
        KeepEndsCentred();
        if (scrollView.Exists()) scrollView.StopMovement();
        StripX = -ButtonX * n;
        yield return Wait.NextFrame;
        SetMagnetizeActive(true);
    }

    private IEnumerator<Wait> StartAnimation()
    {
        darkController?.SetBlockRayCast(true);
        Analytics.SendEvent("open_level_select");
        yield return Wait.Frames(3);
        foreach (var g in ui)
            if (g.Exists()) g.BlocksRaycasts = false;
        _showAnimation.Value = false;
        yield return Wait.Seconds(startDelay);

        RefreshActiveButtons();
        KeepEndsCentred();
        StripX = 0f;
        // Hidden buttons (a locked pack's levels) take no room in the strip, so only shown ones count.
        var index = moveToButton.Exists() ? Math.Max(0, _activeButtons.IndexOf(moveToButton)) : 0;
        var ticks = 0;
        foreach (var b in buttons)
        {
            if (b == moveToButton) break;
            if (b is LevelButton && b.Owner.ActiveInHierarchy) ticks++;
        }
        var score = 0f;
        var tweens = Runtime.Tweens;
        _timeline = tweens.Sequence().SetTarget(this);
        _timeline.Insert(0f, tweens.To(() => StripX, x => StripX = x, -ButtonX * Math.Max(0, index), moveTime).SetEase(Ease.Linear));
        _timeline.Insert(0f, tweens.To(() => score, s =>
        {
            score = s;
            ShowScore((int)s);
        }, _starsCount, moveTime).SetEase(Ease.Linear));
        for (var j = 0; j < ticks; j++)
            _timeline.InsertCallback(j * moveTime / (ticks + 1), () => soundSourceCreator?.PlaySound(tickSound));
        _timeline.InsertCallback(moveTime, () =>
        {
            ShowScore(_starsCount);
            finger?.MoveOnStart();
            soundSourceCreator?.PlaySound(buttonsShowSound);
        });
        var fadeAt = moveTime + fadeDelay;
        if (darkController.Exists())
        {
            var dark = 0f;
            _timeline.Insert(fadeAt, tweens.To(() => dark, a =>
            {
                dark = a;
                darkController.SetAlpha(a);
            }, 1f, fadeTime));
        }
        foreach (var g in ui)
            if (g.Exists()) _timeline.Insert(fadeAt, tweens.To(() => g.Alpha, a => g.Alpha = a, uiAlpha, fadeTime));
        if (metaButtons.Exists()) _timeline.Insert(fadeAt, tweens.To(() => metaButtons.Alpha, a => metaButtons.Alpha = a, 1f, fadeTime));
        _timeline.InsertCallback(fadeAt + fadeTime, () =>
        {
            SetMagnetizeActive(true);
            if (metaButtons.Exists()) metaButtons.BlocksRaycasts = true;
            _guiding = true;
        });
        yield return Wait.For(_timeline);
    }
}
