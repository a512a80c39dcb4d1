namespace PutAway.Game;

public sealed partial class Analytics
{
    /// <summary>
    /// Starts the social-network SDK at boot. The boot runner does not wait for it; events sent before the
    /// SDK is up reach analytics only.
    /// </summary>
    public sealed class SocialSdk
    {
        private TaskCompletionSource? _done;

        /// <summary>True once the SDK reported its start.</summary>
        public bool isInitComplete { get; private set; }

        /// <summary>
        /// Starts the SDK (or, when it is already up, reports the app launch) and completes once it is up. A
        /// second call returns the first call's task. An SDK error is logged and completes the task.
        /// </summary>
        public Task Initialize()
        {
            if (_done != null) return _done.Task;
            _done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            Log.Info("Social network SDK initialisation begins");
            var sdk = GameServices.SocialNetwork;
            try
            {
                if (sdk.IsInitialized)
                {
                    sdk.ActivateApp();
                    Complete();
                }
                else
                {
                    sdk.Init(OnInitComplete, OnHideGame);
                }
            }
            catch (Exception ex)
            {
                Log.Warning("Social network SDK could not start: " + ex.Message);
                _done.TrySetResult();
            }
            return _done.Task;
        }

        private void OnInitComplete()
        {
            Log.Info("Social network SDK initialisation complete");
            var sdk = GameServices.SocialNetwork;
            Report(() =>
            {
                sdk.ActivateApp();
                sdk.WriteDiagnostic($"OnInitCompleteCalled IsLoggedIn='{sdk.IsLoggedIn}' IsInitialized='{sdk.IsInitialized}'");
            }, "the social network start");
            Log.Info("COMPLETE DONE");
            Complete();
        }

        private static void OnHideGame(bool isGameShown) =>
            Report(() => GameServices.SocialNetwork.WriteDiagnostic("Is game shown: " + isGameShown), "the game's visibility");

        private void Complete()
        {
            isInitComplete = true;
            _done?.TrySetResult();
        }
    }
}
