namespace PutAway.Engine;

/// <summary>A transition condition: a trigger is set, or a bool equals <see cref="Value"/>.</summary>
public sealed record ControllerCondition(string Parameter, bool Value = true);
