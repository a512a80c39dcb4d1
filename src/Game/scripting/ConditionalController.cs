namespace PutAway.Game;

/// <summary>
/// Runs a level's scripted conditions and says when they hold. Only the signal is here so far; level
/// scripting fills in the groups of conditions that raise it.
/// </summary>
public class ConditionalController : Component
{
    /// <summary>Raised when the controller's conditions hold.</summary>
    public Signal OnConditionWork { get; } = new();
}
