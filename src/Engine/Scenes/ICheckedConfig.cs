namespace PutAway.Engine;

/// <summary>
/// A component or configuration asset that can refuse values its field types allow but that make no sense
/// (a camera of size 0). Scene files call it once its fields are filled, and refuse the file on a problem.
/// </summary>
public interface ICheckedConfig
{
    /// <summary>The first field with a nonsense value and what is wrong with it, or null when all is well.</summary>
    (string Field, string Problem)? CheckConfig();
}
