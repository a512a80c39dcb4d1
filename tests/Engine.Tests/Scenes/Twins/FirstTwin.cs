namespace PutAway.Engine.Tests.Scenes.Twins.First;

/// <summary>Shares its simple name with another component, so files cannot name it.</summary>
public sealed class Twin : Component { }
