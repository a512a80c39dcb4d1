namespace PutAway.Game;

/// <summary>The storage object of the game record, under the key "DataStorageObject".</summary>
public sealed class DataStorageObject : PlainStorageObject<GameData>
{
    public DataStorageObject(GameData defaultData, Action<GameData>? afterLoading = null, Func<GameData>? beforeSaving = null)
        : base(defaultData, afterLoading, beforeSaving)
    {
    }

    public override string PrefKey => PreferenceKeys.DataStorageObject;
}
