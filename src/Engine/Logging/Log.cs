namespace PutAway.Engine;

/// <summary>Static shortcuts to the current runtime's <see cref="Logger"/>; silent when no runtime exists.</summary>
public static class Log
{
    public static void Info(object? message, object? context = null) => GameRuntime.CurrentOrNull?.Log.Info(message, context);
    public static void Warning(object? message, object? context = null) => GameRuntime.CurrentOrNull?.Log.Warning(message, context);
    public static void Error(object? message, object? context = null) => GameRuntime.CurrentOrNull?.Log.Error(message, context);
    public static void Exception(Exception ex, object? context = null) => GameRuntime.CurrentOrNull?.Log.Exception(ex, context);
}
