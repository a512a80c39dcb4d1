namespace PutAway.Game;

/// <summary>An empty component: a host on which routines can be started.</summary>
public sealed class RoutineFillerScript : Component
{
}
