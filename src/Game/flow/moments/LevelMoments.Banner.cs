/*
 * Builds the level banner once and moves it by elapsed time. OnCreated runs BuildBanner first,
 * since the other methods use the rects and star slots it makes. LevelStarted fills the slots
 * through SetStars, then Update calls PlayIntro each frame with the seconds so far until it
 * returns false. PlayCelebration drives the same banner through ShowBanner, so Won stops the intro
 * and LevelStarted stops the celebration.
 */
namespace PutAway.Game;

public sealed partial class LevelMoments
{
    private const float BannerTop = -104f;

    private UiRect _banner = null!;
    private UiGroup _bannerGroup = null!;
    private UiText _name = null!;
    private UiImage[] _starSlots = [];
    private int _starsTotal;

    private void BuildBanner()
    {
        var banner = UiKit.Child(Owner, "LevelBanner", new Vector2(400f, 124f));
        _banner = banner.GetComponent<UiRect>()!;
        _banner.anchorMin = _banner.anchorMax = new Vector2(0.5f, 1f);
        _banner.pivot = new Vector2(0.5f, 1f);
        _banner.anchoredPosition = new Vector2(0f, BannerTop);
        var image = banner.AddComponent<UiImage>();
        image.raycastTarget = false;
        UiKit.Slice(image, UiKit.Sprite(Runtime, UiKit.BannerSprite), UiKit.PanelSlices, 0.8f);
        _bannerGroup = banner.AddComponent<UiGroup>();
        _bannerGroup.alpha = 0f;
        _bannerGroup.blocksRaycasts = false;

        // The anchors below span the banner's width, so the negative width is an inset: 400 - 32
        // leaves 368 for the name.
        var name = UiKit.Child(banner, "Name", new Vector2(-32f, 48f));
        var nameRect = name.GetComponent<UiRect>()!;
        nameRect.anchorMin = new Vector2(0f, 1f);
        nameRect.anchorMax = new Vector2(1f, 1f);
        nameRect.pivot = new Vector2(0.5f, 1f);
        nameRect.anchoredPosition = new Vector2(0f, -14f);
        _name = name.AddComponent<UiText>();
        _name.font = UiKit.TitleFont;
        _name.bold = true;
        _name.fontSize = 30;
        _name.color = UiKit.Ink;
        _name.alignment = PutAway.Engine.Rendering.TextAlign.MiddleCenter;
        _name.wordWrap = false;
        _name.raycastTarget = false;

        _starSlots = new UiImage[MaxStars];
        for (var i = 0; i < MaxStars; i++)
        {
            var slot = UiKit.Child(banner, "Star" + i, new Vector2(40f, 40f));
            var rect = slot.GetComponent<UiRect>()!;
            rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0f);
            rect.pivot = new Vector2(0.5f, 0f);
            _starSlots[i] = slot.AddComponent<UiImage>();
            _starSlots[i].preserveAspect = true;
            _starSlots[i].raycastTarget = false;
        }
    }

    private void SetStars(int total, int found)
    {
        _starsTotal = total;
        for (var i = 0; i < _starSlots.Length; i++)
        {
            var shown = i < total;
            _starSlots[i].Owner.SetActive(shown);
            if (!shown) continue;
            _starSlots[i].sprite = i < found ? star : starEmpty;
            // Centres the row whatever the total: three stars sit at -46, 0 and 46, two at -23 and
            // 23.
            _starSlots[i].UiRect.AnchoredPosition = new Vector2((i - (total - 1) * 0.5f) * 46f, 22f);
            // A level that starts in the middle of the celebration's pulse would otherwise keep an
            // enlarged star.
            _starSlots[i].Owner.LocalScale = Vector3.One;
        }
        _starsShown = Math.Min(found, total);
    }

    /// <summary>Slides the banner in, holds it and fades it out; false once done.</summary>
    private bool PlayIntro(float t, bool reduced)
    {
        var length = reduced ? introSeconds * ReducedMotion.DurationFactor : introSeconds;
        var fadeIn = reduced ? 0.15f : 0.35f;
        var fadeOut = reduced ? 0.2f : 0.4f;
        var slide = reduced ? 0f : 36f;
        // OutBack overshoots 1 before settling, so the banner drops from 36 above its place to
        // slightly below it and comes back. With 2.6 seconds it then holds from 0.35 to 2.2 and is
        // at half alpha at 2.4.
        if (t < fadeIn) ShowBanner(Ease.Evaluate(Ease.OutQuad, t / fadeIn), slide * (1f - Ease.Evaluate(Ease.OutBack, t / fadeIn)));
        else if (t < length - fadeOut) ShowBanner(1f, 0f);
        else if (t < length) ShowBanner(1f - (t - (length - fadeOut)) / fadeOut, 0f);
        else
        {
            // The last fading frame can leave some alpha, and IsBusy holds pop-ups back until it
            // is 0.
            ShowBanner(0f, 0f);
            return false;
        }
        return true;
    }

    private void ShowBanner(float alpha, float raise)
    {
        _bannerGroup.alpha = Math.Clamp(alpha, 0f, 1f);
        _banner.AnchoredPosition = new Vector2(0f, BannerTop + raise);
    }
}
