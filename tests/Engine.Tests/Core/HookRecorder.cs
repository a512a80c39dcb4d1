/*
 * Logs each lifecycle and update hook as "tag.hook", so tests can assert the order in which the
 * runtime calls them.
 */
using PutAway.Engine.Testing;

namespace PutAway.Engine.Tests.Core;

/// <summary>A component that writes every hook it receives into a shared journal.</summary>
public sealed class HookRecorder : Component, IUpdatable, ILateUpdatable
{
    /// <summary>
    /// Replaceable, so several recorders can be given one list and their hooks read in a single
    /// order.
    /// </summary>
    public List<string> Journal = new();
    public string Tag = "";
    public Action<HookRecorder>? OnCreatedAction;

    protected internal override void OnCreated()
    {
        Journal.Add($"{Tag}.created");
        // Runs after the entry is added, so hooks that the action triggers are journalled after
        // "created".
        OnCreatedAction?.Invoke(this);
    }

    protected internal override void OnFirstEnabled() => Journal.Add($"{Tag}.first");
    protected internal override void OnEnabled() => Journal.Add($"{Tag}.enabled");
    protected internal override void OnStart() => Journal.Add($"{Tag}.start");
    protected internal override void OnDisabled() => Journal.Add($"{Tag}.disabled");
    protected internal override void OnDestroyed() => Journal.Add($"{Tag}.destroyed");
    public void Update() => Journal.Add($"{Tag}.update");
    public void LateUpdate() => Journal.Add($"{Tag}.late");
}
