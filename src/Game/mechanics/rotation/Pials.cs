using System.Diagnostics.CodeAnalysis;

namespace PutAway.Game;

/// <summary>
/// Place then turn: pieces are dragged into <see cref="correctPositions"/>; the piece just placed is then turned
/// by swiping until it snaps to its angle, and only then can the next piece be taken. A placed piece stays put.
/// </summary>
public sealed class Pials : Component, ISceneChecked
{
    /// <summary>A piece: what is dragged, and what turns it once it is placed (on the same object).</summary>
    public sealed class ItemSwipe
    {
        public PickupObject? pickupObject;
        public SwipeRotateItemMagnetic? swipeRotateItemMagnetic;

        public PickupObject? PickupObject => pickupObject;
        public SwipeRotateItemMagnetic? SwipeRotateItemMagnetic => swipeRotateItemMagnetic;

        public void SetSwipeRotateItem(SwipeRotateItemMagnetic? value) => swipeRotateItemMagnetic = value;
    }

    public CorrectPosition[] correctPositions = [];
    public ItemSwipe[] items = [];

    private ItemSwipe? _turning;
    private float _turningPickupSpeed;

    /// <summary>The piece being turned now; null while pieces are being placed.</summary>
    public ItemSwipe? Turning => _turning;

    // Checked once the whole file is in place: the pieces' own fields may be filled after this component's.
    public void CheckScene(SceneCheck check)
    {
        if (FindProblem() is { } p) throw check.Fail(this, p.Field, p.Problem);
    }

    /// <summary>The first thing that would leave the puzzle unfinishable, or null.</summary>
    public (string Field, string Problem)? FindProblem()
    {
        for (var i = 0; i < items.Length; i++)
        {
            var item = items[i];
            if (item == null || !item.pickupObject.Exists() || !item.swipeRotateItemMagnetic.Exists())
                return (nameof(items), $"item {i} needs both a pickupObject and a swipeRotateItemMagnetic");
            if (item.pickupObject.Owner != item.swipeRotateItemMagnetic.Owner)
                return (nameof(items), $"item {i}: the pickup object and the swipe item must be on the same object");
            // Without it the pickup ignores being locked, and a placed piece could be dragged away mid-turn.
            if (!item.pickupObject.canBlockInteractable)
                return (nameof(items), $"item {i}: {item.pickupObject.Owner.Name} needs canBlockInteractable on");
            // Once turned, the piece is held at its place's angle; any other would turn it away again.
            foreach (var place in item.pickupObject.correctPositions)
                if (place.Exists() && Array.IndexOf(correctPositions, place) >= 0
                    && MathF.Abs(MathUtil.DeltaAngle(place.rotationOnCorrectPosition, item.swipeRotateItemMagnetic.targetRotation)) > 0.01f)
                    return (nameof(correctPositions), $"{place.Owner.Name} must hold its pieces at their targetRotation");
        }
        return null;
    }

    protected override void OnFirstEnabled()
    {
        foreach (var item in items)
        {
            if (!IsWhole(item, out var pickup, out var swipe)) continue;
            pickup.OnObjectRealisedInCorrectPlace.AddListener(RotateState);
            swipe.OnDropCorrect.AddListener(() => { if (item == _turning) MoveState(); });
            // A release hands the swipe back to the item; only the piece being turned may keep it.
            swipe.MouseUp.AddListener(() => { if (item != _turning) swipe.SetInteractable(false); });
        }
        MoveState();
    }

    private void MoveState()
    {
        if (_turning != null) _turning.pickupObject!.SetRotationSpeed(_turningPickupSpeed);
        _turning = null;
        foreach (var item in items)
        {
            if (!IsWhole(item, out var pickup, out var swipe)) continue;
            swipe.SetActive(false);
            // Dragging a piece must not turn it unseen.
            swipe.SetInteractable(false);
            pickup.SetInteractable(true);
        }
        foreach (var place in correctPositions)
            if (place.Exists() && place.currentObject.Exists()) place.currentObject.SetInteractable(false);
    }

    // The piece just placed is the one to turn, wherever its place stands in the list.
    private void RotateState(PickupObject placed)
    {
        foreach (var item in items)
            if (item?.pickupObject.Exists() == true) item.pickupObject.SetInteractable(false);
        if (Find(placed) is not { } piece || !placed.IsPlacedCorrect)
        {
            MoveState();
            return;
        }
        if (_turning != null && _turning != piece) _turning.pickupObject!.SetRotationSpeed(_turningPickupSpeed);
        if (_turning != piece) _turningPickupSpeed = placed.rotationSpeed;
        _turning = piece;
        var swipe = piece.swipeRotateItemMagnetic!;
        // Turn from where the piece stands now; what the swipe item remembered is stale.
        swipe.SetRotation(MathUtil.DeltaAngle(0f, RotationMath.AngleOf(swipe.Owner)));
        swipe.SetInteractable(true);
        swipe.SetActive(true);
        // The swipe owns the piece's angle while it turns; the pickup would pull it towards its place's angle.
        placed.SetRotationSpeed(0f);
    }

    private static bool IsWhole([NotNullWhen(true)] ItemSwipe? item, [NotNullWhen(true)] out PickupObject? pickup, [NotNullWhen(true)] out SwipeRotateItemMagnetic? swipe)
    {
        pickup = item?.pickupObject;
        swipe = item?.swipeRotateItemMagnetic;
        return item != null && pickup.Exists() && swipe.Exists();
    }

    private ItemSwipe? Find(PickupObject o)
    {
        foreach (var item in items)
            if (item?.pickupObject == o && item.swipeRotateItemMagnetic.Exists()) return item;
        return null;
    }
}
