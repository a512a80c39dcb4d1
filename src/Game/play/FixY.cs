namespace PutAway.Game;

/// <summary>Keeps its object at the height it was created at.</summary>
public sealed class FixY : Component, IUpdatable
{
    private float _yPos;

    protected override void OnCreated() => _yPos = Owner.Position.Y;

    public void Update()
    {
        var p = Owner.Position;
        if (p.Y != _yPos) Owner.Position = new Vector3(p.X, _yPos, p.Z);
    }
}
