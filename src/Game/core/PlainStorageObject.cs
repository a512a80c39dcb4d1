namespace PutAway.Game;

/// <summary>A storage object that is a plain class; the default record and callbacks come with the constructor.</summary>
public abstract class PlainStorageObject<TData> : IStorageObject<TData> where TData : class
{
    private readonly TData _defaultData;
    private Action<TData>? _afterLoading;
    private Func<TData>? _beforeSaving;
    private TData _data;

    protected PlainStorageObject(TData defaultData, Action<TData>? afterLoading = null, Func<TData>? beforeSaving = null)
    {
        ArgumentNullException.ThrowIfNull(defaultData);
        _defaultData = defaultData;
        _afterLoading = afterLoading;
        _beforeSaving = beforeSaving;
        // Never hand out the default itself, so edits before the first load cannot change it.
        _data = StorageJson.DeepCopy(defaultData);
    }

    public abstract string PrefKey { get; }

    public virtual TData Data
    {
        get => _data;
        set => _data = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Replaces each callback that is given; a null argument keeps the current one.</summary>
    public void Set(Action<TData>? afterLoading, Func<TData>? beforeSaving)
    {
        if (afterLoading != null) _afterLoading = afterLoading;
        if (beforeSaving != null) _beforeSaving = beforeSaving;
    }

    public void LoadDefaults() => Data = StorageJson.DeepCopy(_defaultData);

    public void AfterLoading() => _afterLoading?.Invoke(Data);

    public void BeforeSaving()
    {
        if (_beforeSaving != null) Data = _beforeSaving();
    }
}
