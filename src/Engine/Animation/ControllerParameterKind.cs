namespace PutAway.Engine;

/// <summary>Kinds of animation controller parameters.</summary>
public enum ControllerParameterKind
{
    /// <summary>Set by a call and consumed by the transition it fires.</summary>
    Trigger,

    /// <summary>Holds true or false until changed.</summary>
    Bool,
}
