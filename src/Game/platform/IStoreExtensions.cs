namespace PutAway.Game;

/// <summary>Store-specific operations of the started purchasing service.</summary>
public interface IStoreExtensions
{
    /// <summary>Asks the store to deliver earlier purchases again (through the listener's ProcessPurchase); the callback gets the outcome and a text.</summary>
    void RestoreTransactions(Action<bool, string> callback);
}
