/*
 * Each check throws the failure made by SceneCheck.Fail at the first breach and returns silently
 * otherwise, so the order of calls in a CheckScene decides which fault is named. Callers pass the
 * field's name, which the failure carries along with the component.
 */
namespace PutAway.Game;

/// <summary>Load checks the scripting components share.</summary>
internal static class ScriptChecks
{
    public static void Set(SceneCheck check, Component c, string field, object? reference)
    {
        if (reference == null) throw check.Fail(c, field, "is not set: name an object");
    }

    /// <summary>Fails for the first empty entry of a reference list.</summary>
    public static void Entries<T>(SceneCheck check, Component c, string field, IReadOnlyList<T?>? entries) where T : class
    {
        // A missing list fails but an empty one passes. For a field named targets holding a, null,
        // null the failure names targets[1].
        if (entries == null) throw check.Fail(c, field, "is not set");
        for (var i = 0; i < entries.Count; i++)
            if (entries[i] == null) throw check.Fail(c, $"{field}[{i}]", "an empty entry: name an object");
    }

    /// <summary>A condition that nobody initialises never reports: it must stand in some controller's groups.</summary>
    public static void Listed(SceneCheck check, Component c, string field, Condition? condition)
    {
        // Null passes here because Entries reports empty entries; callers run that check first.
        if (condition == null) return;
        // ControllersOf gives an empty list for a condition it does not know, so a count of 0
        // means no controller's groups hold it.
        if (check.Shared(ScriptGraph.Build).ControllersOf(condition).Count == 0)
            throw check.Fail(c, field, $"'{condition.Owner.Path}' ({condition.GetType().Name}) stands in no ConditionalController's conditionsCollections, so it never reports");
    }

    public static void NeedsSound(SceneCheck check, Component c)
    {
        if (c.GetComponent<SoundSource>() == null) throw check.Fail(c, "type", "needs a SoundSource on its object");
    }

    public static void Layer(SceneCheck check, Component c, string field, int layer)
    {
        // Both ends are allowed: 0 and 31 pass, -1 and 32 fail.
        if (layer is < 0 or > 31) throw check.Fail(c, field, $"a layer goes from 0 to 31, found {layer}");
    }
}
