namespace PutAway.Engine.Ui;

/// <summary>What children lay out against: the parent rectangle's size and pivot, in the parent's local space.</summary>
internal readonly record struct UiFrame(Vector2 Size, Vector2 Pivot);
