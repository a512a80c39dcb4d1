namespace PutAway.Game;

/// <summary>The demonstration record, under the key "PlayerData".</summary>
public sealed class PlayerStorageObject : ComponentStorageObject<PlayerData>
{
    public const string Key = "PlayerData";

    public override string PrefKey => Key;
}
