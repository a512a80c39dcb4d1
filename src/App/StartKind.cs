namespace PutAway.App;

/// <summary>How the first scene of a run is opened.</summary>
public enum StartKind
{
    /// <summary>The start scene (build index 0): the normal way in.</summary>
    Start,

    /// <summary>A scene of the build after the start scene, opened behind the start and "Boot" scenes.</summary>
    Level,

    /// <summary>The engine showcase, built in code.</summary>
    Showcase,

    /// <summary>A scene file outside the build list, opened on its own.</summary>
    File,
}
