namespace PutAway.Game;

/// <summary>Looks texts up in the current language's string table.</summary>
public static class HandLocalization
{
    /// <summary>
    /// The text of <paramref name="entryName"/>; logs the entry's translator note when it has one. A key the
    /// table does not hold throws <see cref="KeyNotFoundException"/>.
    /// </summary>
    public static string GetLocalizedString(StringTable table, string entryName)
    {
        ArgumentNullException.ThrowIfNull(table);
        var entry = table.GetEntry(entryName)
            ?? throw new KeyNotFoundException($"No entry '{entryName}' in the {table.Language} string table.");
        if (!string.IsNullOrEmpty(entry.Comment)) Log.Info("Found metadata comment for " + entryName + " - " + entry.Comment);
        return entry.Value;
    }
}
