namespace PutAway.Game;

/// <summary>A row of star images; collected ones show the collected sprite.</summary>
public sealed class Stars : Component
{
    public UiImage[] stars = Array.Empty<UiImage>();
    public Sprite? collectedStar;

    /// <summary>The first <paramref name="count"/> images (at most all) show the collected star; the rest are left as they are.</summary>
    public void SetCollected(int count)
    {
        var n = Math.Min(count, stars.Length);
        for (var i = 0; i < n; i++)
            if (stars[i].Exists()) stars[i].Sprite = collectedStar;
    }

    public UiImage? GetFirstStar() => stars.Length > 0 ? stars[0] : null;
}
