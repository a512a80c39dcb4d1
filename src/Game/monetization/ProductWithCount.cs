namespace PutAway.Game;

/// <summary>A purchase button for a bundle of hints: <see cref="Count"/> is how many it grants.</summary>
public sealed class ProductWithCount : Product
{
    public int count;

    public int Count => count;
}
