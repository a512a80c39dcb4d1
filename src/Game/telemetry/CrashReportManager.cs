namespace PutAway.Game;

/// <summary>
/// The one gateway to crash reporting: starts the service at boot and tags reports with the current scene.
/// The application registers its provider (<see cref="Service"/>, kept in the runtime's services) before the start scene loads.
/// </summary>
public sealed class CrashReportManager : Component
{
    public const string SCENE_KEY = "Scene";

    public static ICrashReportingService Service
    {
        get => GameRuntime.CurrentOrNull?.Services.GetOrAdd<ICrashReportingService>(static () => new SilentCrashReportingService())
            ?? new SilentCrashReportingService();
        set => GameRuntime.Current.Services.Set(value ?? throw new ArgumentNullException(nameof(value)));
    }

    /// <summary>Starts the dependency check and returns at once; reporting is switched on when it ends well.</summary>
    public void Init() => _ = InitAsync();

    private static async Task InitAsync()
    {
        var service = Service;
        try
        {
            var status = await service.CheckAndFixDependenciesAsync();
            if (status.IsAvailable)
            {
                service.UseDefaultApp();
                service.ReportUncaughtExceptionsAsFatal = true;
            }
            else
            {
                Log.Error($"Could not resolve all crash reporting dependencies: {status.Reason}");
            }
        }
        catch (Exception ex)
        {
            Log.Error($"Could not start crash reporting: {ex.Message}");
        }
    }

    /// <summary>Sets the custom key "Scene". A service error is logged, never thrown.</summary>
    public static void SetSceneValue(string scene)
    {
        try
        {
            Service.SetCustomKey(SCENE_KEY, scene);
        }
        catch (Exception ex)
        {
            Log.Error(ex.Message);
        }
    }
}
