namespace PutAway.Engine;

/// <summary>How a <see cref="Body2D"/> moves.</summary>
public enum BodyMode
{
    /// <summary>Moved by the simulation: gravity, forces, contacts.</summary>
    Dynamic = 0,

    /// <summary>Moved only by its velocity and by transform writes; pushes dynamic bodies, ignores forces.</summary>
    Kinematic = 1,

    /// <summary>Moved only by transform writes.</summary>
    Static = 2,
}
