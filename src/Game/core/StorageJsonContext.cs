using System.Text.Json.Serialization;

namespace PutAway.Game;

/// <summary>
/// Serialisation code for the saved game written at build time, so the first read of the record at start does
/// not build it by reflection. Other stored types still go through reflection.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(GameData))]
internal partial class StorageJsonContext : JsonSerializerContext;
