namespace PutAway.Game;

/// <summary>
/// A stack of at most <see cref="maxCount"/> objects laid out on <see cref="stackPositions"/>. One more object
/// throws the oldest out. Only the oldest object of a stack can be taken out again.
/// </summary>
public class CorrectPositionCollectionStack : CorrectPosition
{
    private const int ThrownOutOrder = 55;
    private const int StackedOrder = 15;
    private const float MoveTime = 0.2f;

    public List<PickupObject> currentObjects = new();
    public List<SceneObject> stackPositions = new();
    public int maxCount = 4;
    public SoundSource? audioSource;
    public CorrectPositionCollectionStack[] stacksCollection = [];

    /// <summary>Raised after an add once every stack of <see cref="stacksCollection"/> is full.</summary>
    public Signal OnChangeEvent { get; } = new();

    public List<PickupObject> CurrentObjects => currentObjects;

    public override bool Holds(PickupObject item) => currentObjects.Contains(item);

    protected override void OnCreated()
    {
    }

    public override void SetObject(PickupObject o)
    {
        currentObjects.Add(o);
        o.SetColliderActive(false);
        BlockStacks(false);
        StackProcess();
        if (CheckFill()) OnChangeEvent.Raise();
    }

    public override void RemoveObject(PickupObject o)
    {
        if (currentObjects.Contains(o))
        {
            o.SetColliderActive(true);
            currentObjects.Remove(o);
        }
        BlockStacks(true);
        StackProcess();
    }

    /// <summary>True when every held object shares the newest one's sort index (true when empty).</summary>
    public bool IsAllObjectsSame()
    {
        if (currentObjects.Count == 0) return true;
        var last = currentObjects[^1].SortIndex;
        return currentObjects.TrueForAll(o => o.SortIndex == last);
    }

    public void StackProcess()
    {
        if (currentObjects.Count > maxCount)
        {
            ThrowOutOldest();
            return;
        }
        var count = Math.Min(currentObjects.Count, stackPositions.Count);
        for (var i = 0; i < count; i++) MoveToSlot(currentObjects[i], i);
    }

    /// <summary>Enables or disables the box collider of the oldest object.</summary>
    public void BlockObject(bool enabled)
    {
        if (currentObjects.Count == 0) return;
        var box = currentObjects[0].GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = enabled;
    }

    private void ThrowOutOldest()
    {
        var oldest = currentObjects[0];
        if (oldest.rigidbodyObject.Exists()) oldest.rigidbodyObject.RigidbodyStart(oldest);
        oldest.Release();
        oldest.Owner.JumpTo(oldest.Owner.Position, 1f, 1, MoveTime);
        if (oldest.Renderer != null) oldest.Renderer.sortingOrder = ThrownOutOrder;
        if (oldest.GetComponent<BoxCollider2D>() is { } box) box.Enabled = true;
        currentObjects.RemoveAt(0);
        if (audioSource.Exists()) audioSource.Play();
        var count = Math.Min(currentObjects.Count, stackPositions.Count);
        for (var i = 0; i < count; i++) MoveToSlot(currentObjects[i], i);
        BlockStacks(true);
    }

    private void MoveToSlot(PickupObject o, int slot)
    {
        if (!stackPositions[slot].Exists()) return;
        o.Owner.MoveTo(stackPositions[slot].Position, MoveTime);
        if (o.Renderer != null) o.Renderer.sortingOrder = StackedOrder;
    }

    private void BlockStacks(bool blocked)
    {
        foreach (var stack in stacksCollection)
            if (stack.Exists() && stack.currentObjects.Count > 0) stack.BlockObject(!blocked);
    }

    private bool CheckFill()
    {
        foreach (var stack in stacksCollection)
            if (!stack.Exists() || stack.currentObjects.Count < maxCount) return false;
        return true;
    }
}
