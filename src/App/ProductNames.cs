namespace PutAway.App;

/// <summary>The names the game goes by on the machine; the engine takes them from here.</summary>
internal static class ProductNames
{
    /// <summary>The window's title.</summary>
    public const string WindowTitle = "PutAway";

    /// <summary>Folder of the saved data under the XDG data home.</summary>
    public const string DataFolder = "putaway";

    /// <summary>Environment variable that moves the saved data elsewhere.</summary>
    public const string DataFolderVariable = "PUTAWAY_DATA_DIR";

    /// <summary>Environment variable that sets how much of the log the console shows ("debug", "warning", "error").</summary>
    public const string LogVariable = "PUTAWAY_LOG";

    /// <summary>Environment variable that makes the game play itself (the kill test's "1").</summary>
    public const string AutoPlayVariable = "PUTAWAY_AUTOPLAY";

    /// <summary>Environment variable that opens a pop-up by name once a level plays (pictures of the pop-ups).</summary>
    public const string PopUpVariable = "PUTAWAY_POPUP";

    /// <summary>Environment variable that points at another assets folder.</summary>
    public const string AssetsVariable = "PUTAWAY_ASSETS";
}
