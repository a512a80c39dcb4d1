namespace PutAway.Engine;

/// <summary>
/// String tables per language (<c>assets/strings/&lt;language&gt;.json</c>) and the current language. The language
/// is the player's setting (preference <see cref="LanguageKey"/>), else the system's UI language, else English;
/// a language without a table uses the English one. The table is loaded on first use of this service (any
/// member below) and again on every language change; each load raises <see cref="TableChanged"/>.
/// </summary>
public sealed class Localization
{
    /// <summary>The preference holding the player's language choice (a string entry).</summary>
    public const string LanguageKey = "Language";

    public const string FallbackLanguage = "en";

    private readonly GameRuntime _runtime;
    private StringTable? _table;

    internal Localization(GameRuntime runtime) => _runtime = runtime;

    /// <summary>Raised with the new table when a table is loaded: the first load and every language change.</summary>
    public Signal<StringTable> TableChanged { get; } = new();

    /// <summary>The language of <see cref="CurrentTable"/>.</summary>
    public string CurrentLanguage => CurrentTable.Language;

    /// <summary>The table of the current language (empty when not even an English table exists).</summary>
    public StringTable CurrentTable => _table ?? Load(Choose());

    /// <summary>Languages that have a table, by code.</summary>
    public IReadOnlyList<string> AvailableLanguages
    {
        get
        {
            var dir = Path.Combine(_runtime.Assets.Root, "strings");
            if (!Directory.Exists(dir)) return Array.Empty<string>();
            return Directory.GetFiles(dir, "*.json").Select(Path.GetFileNameWithoutExtension).OfType<string>().Order(StringComparer.Ordinal).ToList();
        }
    }

    /// <summary>Subscribes to <see cref="TableChanged"/> and hands the listener the current table at once.</summary>
    public void AddTableListener(Action<StringTable> listener)
    {
        var table = CurrentTable;
        TableChanged.AddListener(listener);
        listener(table);
    }

    /// <summary>
    /// Switches to <paramref name="language"/> as the player's choice: stores it under <see cref="LanguageKey"/>
    /// (flushed soon, off the frame), loads its table (or the English one) and raises <see cref="TableChanged"/>.
    /// </summary>
    public void SetLanguage(string language)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(language);
        if (!IsLanguageCode(language)) throw new ArgumentException($"'{language}' is not a language code.", nameof(language));
        _runtime.Prefs.SetString(LanguageKey, language);
        _runtime.Prefs.FlushSoon();
        Load(Resolve(language));
    }

    /// <summary>Whether the game ships a table for <paramref name="language"/>.</summary>
    public bool HasTable(string language) => AvailableLanguages.Contains(language, StringComparer.Ordinal);

    /// <summary>
    /// "de", "pt-BR", "zh_Hant": letters, digits, '-' and '_' only. The stored setting is outside input and picks a
    /// file, so anything else (a path, "..") is never used as one.
    /// </summary>
    public static bool IsLanguageCode([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] string? language) =>
        language is { Length: >= 2 and <= 16 } && language.Trim().All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_') && char.IsAsciiLetter(language.Trim()[0]);

    private string Choose()
    {
        var chosen = _runtime.Prefs.GetString(LanguageKey);
        if (!IsLanguageCode(chosen))
        {
            if (!string.IsNullOrWhiteSpace(chosen)) _runtime.Log.Warning($"The language setting '{chosen}' is not a language code; it is ignored.");
            chosen = _runtime.App.Platform.SystemLanguage;
        }
        return Resolve(IsLanguageCode(chosen) ? chosen : FallbackLanguage);
    }

    /// <summary>"de-DE" or "de_DE" use "de" when there is no table of their own; unknown languages use English.</summary>
    private string Resolve(string language)
    {
        var code = language.Trim().Replace('_', '-').ToLowerInvariant();
        if (HasTable(code)) return code;
        var dash = code.IndexOf('-');
        if (dash > 0 && HasTable(code[..dash])) return code[..dash];
        return FallbackLanguage;
    }

    private string TablePath(string language) => Path.Combine(_runtime.Assets.Root, "strings", language + ".json");

    private StringTable Load(string language)
    {
        var table = TryRead(language);
        if (table == null && language != FallbackLanguage) table = TryRead(FallbackLanguage);
        table ??= new StringTable(FallbackLanguage, Array.Empty<StringTableEntry>());
        _table = table;
        _runtime.Guard(() => TableChanged.Raise(table));
        return table;
    }

    private StringTable? TryRead(string language)
    {
        var path = TablePath(language);
        if (!File.Exists(path))
        {
            _runtime.Log.Warning($"No string table for '{language}' at strings/{language}.json.");
            return null;
        }
        try
        {
            return StringTable.Load(path, $"strings/{language}.json", language);
        }
        catch (SceneFileException ex)
        {
            _runtime.Log.Exception(ex);
            return null;
        }
    }
}
