namespace PutAway.Engine;

/// <summary>One entry of a string table: its key, the text in the table's language and an optional note for translators.</summary>
public sealed record StringTableEntry(string Key, string Value, string? Comment);
