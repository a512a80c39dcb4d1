namespace PutAway.Engine;

/// <summary>
/// Fades and gates a UI subtree: its own object and every descendant. Nested groups multiply
/// <see cref="alpha"/> and AND <see cref="interactable"/> and <see cref="blocksRaycasts"/>. A group stays in
/// effect at alpha 0; hide a panel by alpha and <see cref="blocksRaycasts"/> together. A disabled group has no effect.
/// </summary>
public sealed class UiGroup : Component
{
    /// <summary>Opacity multiplied into everything below, 0–1.</summary>
    public float alpha = 1f;

    /// <summary>When false, buttons and text fields below do not react.</summary>
    public bool interactable = true;

    /// <summary>When false, pointer ray-casts pass through everything below to what lies underneath.</summary>
    public bool blocksRaycasts = true;

    public float Alpha { get => alpha; set => alpha = value; }
    public bool Interactable { get => interactable; set => interactable = value; }
    public bool BlocksRaycasts { get => blocksRaycasts; set => blocksRaycasts = value; }

    /// <summary>False when a live group on the object or an ancestor is not interactable.</summary>
    public static bool IsInteractableAt(SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            var comps = o._components;
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is UiGroup { _live: true, interactable: false }) return false;
        }
        return true;
    }
}
