namespace PutAway.Engine;

/// <summary>A scene that could not be loaded: its build index (-1 outside the build), its path and why.</summary>
public readonly record struct SceneLoadFailure(int BuildIndex, string Path, Exception Error);
