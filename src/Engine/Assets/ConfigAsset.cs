namespace PutAway.Engine;

/// <summary>
/// Base of shared configuration data (a level's configuration, a price table, a share message). Files under
/// the assets folder name their type and fill the public fields: <c>{ "type": "LevelConfigAsset", ... }</c>.
/// </summary>
public abstract class ConfigAsset : Asset
{
}
