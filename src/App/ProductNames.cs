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

    /// <summary>Environment variable that points at another assets folder.</summary>
    public const string AssetsVariable = "PUTAWAY_ASSETS";
}
