/*
 * Plays the win celebration over the level banner. BuildBurst runs after BuildBanner and leaves
 * its group inactive; Won sets the line's text and _flyTo, and Update then calls PlayCelebration
 * with the seconds since the win until it returns false. Poses and alphas are computed afresh from
 * that time, while the slot's sprite and _starsShown change only when the star lands. LevelStarted
 * calls HideBurst to cut a running celebration short.
 */
namespace PutAway.Game;

public sealed partial class LevelMoments
{
    private UiGroup _burstGroup = null!;
    private UiRect _glow = null!;
    private UiRect _flying = null!;
    private UiText _burstLabel = null!;
    private UiImage _linePlate = null!;
    /// <summary>
    /// Index of the slot the star flies to; Won clamps it to the slots, so the second star found
    /// gives 1.
    /// </summary>
    private int _flyTo;

    private void BuildBurst()
    {
        var burst = UiKit.Child(Owner, "Celebration");
        _burstGroup = burst.AddComponent<UiGroup>();
        _burstGroup.blocksRaycasts = false;
        _burstGroup.interactable = false;

        var glow = UiKit.Child(burst, "Glow", new Vector2(360f, 360f));
        _glow = glow.GetComponent<UiRect>()!;
        _glow.anchoredPosition = new Vector2(0f, 60f);
        var glowImage = glow.AddComponent<UiImage>();
        glowImage.sprite = Runtime.Assets.Exists("sprites/ui/glow.svg") ? Runtime.Assets.Load<Sprite>("sprites/ui/glow.svg") : null;
        glowImage.raycastTarget = false;

        // The line sits on a small banner of its own, so it reads over any room.
        var plate = UiKit.Child(burst, "LinePlate", new Vector2(380f, 84f));
        plate.GetComponent<UiRect>()!.anchoredPosition = new Vector2(0f, -74f);
        _linePlate = plate.AddComponent<UiImage>();
        _linePlate.raycastTarget = false;
        UiKit.Slice(_linePlate, UiKit.Sprite(Runtime, UiKit.BannerSprite), UiKit.PanelSlices, 0.7f);
        var label = UiKit.Child(plate, "Line");
        label.GetComponent<UiRect>()!.sizeDelta = new Vector2(0f, -8f);
        _burstLabel = label.AddComponent<UiText>();
        _burstLabel.font = UiKit.TitleFont;
        _burstLabel.bold = true;
        _burstLabel.fontSize = 34;
        _burstLabel.wordWrap = false;
        _burstLabel.color = UiKit.Ink;
        _burstLabel.alignment = PutAway.Engine.Rendering.TextAlign.MiddleCenter;
        _burstLabel.raycastTarget = false;

        var flying = UiKit.Child(burst, "Star", new Vector2(150f, 150f));
        _flying = flying.GetComponent<UiRect>()!;
        var image = flying.AddComponent<UiImage>();
        image.sprite = star;
        image.preserveAspect = true;
        image.raycastTarget = false;
        HideBurst();
    }

    private void HideBurst()
    {
        _burstGroup.alpha = 0f;
        _burstGroup.Owner.SetActive(false);
    }

    /// <summary>
    /// 0–0.3 s the glow and the star pop up with the line; 0.35–0.8 s the star flies into its slot in the
    /// banner, which fills and pulses; then everything fades as the room's curtain closes. False once done.
    /// </summary>
    private bool PlayCelebration(float t, bool reduced)
    {
        var length = reduced ? celebrationSeconds * 0.8f : celebrationSeconds;
        if (t >= length)
        {
            HideBurst();
            ShowBanner(0f, 0f);
            return false;
        }
        _burstGroup.Owner.SetActive(true);
        var pop = Math.Clamp(t / 0.3f, 0f, 1f);
        // In over 0.2 s, out over the last 0.25 s: with a length of 1.2 the banner starts to fade
        // at 0.95.
        ShowBanner(Math.Min(1f, t / 0.2f) * Fade(t, length - 0.25f, length), 0f);

        var glowScale = reduced ? 1f : 0.4f + 0.6f * Ease.Evaluate(Ease.OutCubic, pop);
        _glow.Owner.LocalScale = new Vector3(glowScale, glowScale, 1f);
        _glow.Owner.EulerAngles = new Vector3(0f, 0f, reduced ? 0f : 20f * t);

        var slot = _starSlots[_flyTo];
        // The same 60 above the centre as the glow, so the star pops up in front of it.
        var start = Owner.Position2D + new Vector2(0f, 60f);
        var end = slot.UiRect.Rect.Center;
        var fly = Math.Clamp((t - 0.35f) / 0.45f, 0f, 1f);
        var along = Ease.Evaluate(Ease.InOutQuad, fly);
        // The sine is 0 at both ends, so the detour bends the path without moving its start or its
        // landing; halfway it adds 36 sideways and 60 upwards.
        var arc = reduced ? 0f : MathF.Sin(MathF.PI * along) * 60f;
        _flying.Position = Vector2.Lerp(start, end, along) + new Vector2(arc * 0.6f, arc);
        var popScale = reduced ? 1f : Ease.Evaluate(Ease.OutBack, pop);
        // Shrinks the 150-unit star to the 40 units of a slot, so the swap to the slot's own
        // picture does not jump in size.
        var size = MathHelper.Lerp(1f, 40f / 150f, along) * popScale;
        _flying.Owner.LocalScale = new Vector3(size, size, 1f);
        _flying.Owner.EulerAngles = new Vector3(0f, 0f, reduced ? 0f : 360f * along);
        _flying.Owner.SetActive(fly < 1f);

        // The sprite test lets this run once per landing, and not at all when the slot was already
        // filled by an earlier find.
        if (fly >= 1f && slot.sprite != star)
        {
            slot.sprite = star;
            // Never lowers the count and never passes the level's total: with 1 of 3 shown and
            // _flyTo 1 it becomes 2.
            _starsShown = Math.Min(_starsTotal, Math.Max(_starsShown, _flyTo + 1));
        }
        // Half a sine wave from 0.8 s, when the flight ends, to 1.05 s: the slot peaks at 1.35
        // times its size near 0.925 s and returns to 1.
        var pulse = fly >= 1f && !reduced ? 1f + 0.35f * MathF.Sin(MathF.PI * Math.Clamp((t - 0.8f) / 0.25f, 0f, 1f)) : 1f;
        slot.Owner.LocalScale = new Vector3(pulse, pulse, 1f);

        var glowAndLine = Math.Min(1f, t / 0.15f) * Fade(t, 0.85f, 1.15f);
        // HideBurst left the group at 0. Glow, line and plate fade through their own colours
        // instead, so the flying star stays opaque.
        _burstGroup.alpha = 1f;
        _glow.GetComponent<UiImage>()!.color = new Color(1f, 1f, 1f, glowAndLine);
        _burstLabel.color = new Color(UiKit.Ink.R, UiKit.Ink.G, UiKit.Ink.B, (byte)(255 * glowAndLine));
        _linePlate.color = new Color(1f, 1f, 1f, glowAndLine);
        var plateScale = reduced ? 1f : 0.8f + 0.2f * Ease.Evaluate(Ease.OutBack, Math.Clamp(t / 0.25f, 0f, 1f));
        _linePlate.Owner.LocalScale = new Vector3(plateScale, plateScale, 1f);
        return true;
    }

    /// <summary>
    /// 1 up to from, 0 from to onwards, linear between: Fade(1, 0.85, 1.15) is 0.5. Equal bounds
    /// never reach the division.
    /// </summary>
    private static float Fade(float t, float from, float to) => t <= from ? 1f : t >= to ? 0f : 1f - (t - from) / (to - from);
}
