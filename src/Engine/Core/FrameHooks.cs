namespace PutAway.Engine;

/// <summary>Per-frame update, after pointer events and before routines resume.</summary>
public interface IUpdatable { void Update(); }

/// <summary>Runs once per fixed physics step, before the physics world steps.</summary>
public interface IFixedUpdatable { void FixedUpdate(); }

/// <summary>Runs after routines and tweens of the frame, before deferred destroys.</summary>
public interface ILateUpdatable { void LateUpdate(); }
