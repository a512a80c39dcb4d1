namespace PutAway.Game;

/// <summary>Groups of positions opened in turn: a group is active only while every group before it is filled.</summary>
public sealed class CorrectPositionQueue : Component
{
    public CorrectPositions[] correctPositions = [];

    protected override void OnFirstEnabled()
    {
        foreach (var group in correctPositions) group.AddListener(Check);
        Check();
    }

    // Dropping a group's objects re-enters here through their placed signals; it ends because a dropped
    // group has nothing left to drop.
    private void Check()
    {
        for (var i = 0; i < correctPositions.Length - 1; i++)
        {
            var placed = correctPositions[i].IsPlaced();
            var next = correctPositions[i + 1];
            next.SetActive(placed);
            if (!placed) next.DropItems();
        }
    }

    /// <summary>One group of plain positions.</summary>
    public sealed class CorrectPositions
    {
        public CorrectPosition[] correctPositions = [];

        public void SetActive(bool active)
        {
            foreach (var p in correctPositions)
                if (p.Exists()) p.Owner.SetActive(active);
        }

        /// <summary>The objects stay where they are but no longer count as placed.</summary>
        public void DropItems()
        {
            foreach (var p in correctPositions)
                if (p.Exists() && p.currentObject.Exists()) p.currentObject.DropCorrectPosition();
        }

        public bool IsPlaced() => Array.TrueForAll(correctPositions, p => p.Exists() && p.IsPlaced);

        public void AddListener(Action action)
        {
            foreach (var p in correctPositions)
                if (p.Exists()) p.OnSetPlaced.AddListener(_ => action());
        }
    }
}
