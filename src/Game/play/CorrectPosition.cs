namespace PutAway.Game;

/// <summary>
/// A place where a <see cref="PickupObject"/> counts as correctly placed. Objects register themselves with
/// <see cref="SetObject"/> and leave with <see cref="RemoveObject"/>; listeners learn of it through <see cref="OnSetPlaced"/>.
/// </summary>
public class CorrectPosition : Component
{
    public bool disableOnPlace;
    public float threshold = 0.1f;
    public float rotationOnCorrectPosition;
    public PickupObject? currentObject;

    /// <summary>True on <see cref="SetObject"/>, false on a successful <see cref="RemoveObject"/>. Collections never raise it.</summary>
    public Signal<bool> OnSetPlaced { get; } = new();

    public float RotationOnCorrectPosition => rotationOnCorrectPosition;
    public float Threshold => threshold;
    public Vector2 Position => Owner.Position2D;
    public bool IsPlaced => currentObject.Exists();

    /// <summary>The row laying this position out, if any; it widens the reach to the whole row.</summary>
    internal CorrectPositionsControllerBySize? Row { get; set; }

    /// <summary>Whether an object at <paramref name="point"/> (world) may take this position.</summary>
    public bool Reaches(Vector2 point) =>
        Vector2.Distance(point, Position) < Threshold || (Row.Exists() && Row.Reaches(point));

    protected override void OnCreated()
    {
        if (disableOnPlace) Owner.SetActive(!IsPlaced);
    }

    /// <summary>The object sits here (a collection or a stack holds many and keeps none as its single current one).</summary>
    public virtual bool Holds(PickupObject item) => ReferenceEquals(currentObject, item);

    public virtual void SetObject(PickupObject o)
    {
        currentObject = o;
        OnSetPlaced.Raise(true);
        if (disableOnPlace) Owner.SetActive(false);
    }

    public virtual void RemoveObject(PickupObject o)
    {
        if (currentObject != o) return;
        currentObject = null;
        OnSetPlaced.Raise(false);
        if (disableOnPlace) Owner.SetActive(true);
    }

    public void SetCorrectPositionRotation(float angle) => rotationOnCorrectPosition = angle;
}
