namespace PutAway.Game;

/// <summary>
/// A storage object that is a component: the default record is a configuration field set in the scene, and
/// the callbacks are given through <see cref="Set"/>.
/// </summary>
public abstract class ComponentStorageObject<TData> : Component, IStorageObject<TData> where TData : class, new()
{
    public TData defaultData = new();

    private Action<TData>? _afterLoading;
    private Func<TData>? _beforeSaving;
    private TData? _data;

    public abstract string PrefKey { get; }

    public virtual TData Data
    {
        get => _data ??= StorageJson.DeepCopy(defaultData);
        set => _data = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Replaces each callback that is given; a null argument keeps the current one.</summary>
    public void Set(Action<TData>? afterLoading, Func<TData>? beforeSaving)
    {
        if (afterLoading != null) _afterLoading = afterLoading;
        if (beforeSaving != null) _beforeSaving = beforeSaving;
    }

    public void LoadDefaults() => Data = StorageJson.DeepCopy(defaultData);

    public void AfterLoading() => _afterLoading?.Invoke(Data);

    public void BeforeSaving()
    {
        if (_beforeSaving != null) Data = _beforeSaving();
    }
}
