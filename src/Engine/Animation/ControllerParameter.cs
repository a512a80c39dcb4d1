namespace PutAway.Engine;

/// <summary>A named trigger or bool of an animation controller, with its value at start.</summary>
public sealed record ControllerParameter(string Name, ControllerParameterKind Kind, bool DefaultValue = false);
