namespace PutAway.Game;

/// <summary>One typed record stored as JSON under one key of the preference store.</summary>
public interface IStorageObject<TData>
{
    /// <summary>The preference-store key the record lives under.</summary>
    string PrefKey { get; }

    TData Data { get; set; }

    /// <summary>Replaces <see cref="Data"/> with a deep copy of the default record.</summary>
    void LoadDefaults();

    /// <summary>Runs the after-loading callback, if any, with <see cref="Data"/>.</summary>
    void AfterLoading();

    /// <summary>Replaces <see cref="Data"/> with the before-saving callback's result, if there is a callback.</summary>
    void BeforeSaving();
}
