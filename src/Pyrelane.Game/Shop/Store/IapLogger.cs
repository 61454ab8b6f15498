/*
 * Passes errors on to the game's logger under one shared tag and drops information and warnings.
 * The two specialised methods only build a text and send it through Error, so the tag is added in
 * one place.
 */
using Pyrelane.Foundation.Logging;
using Pyrelane.Services.Store;

namespace Pyrelane.Game.Shop.Store;

/// <summary>The store package's log: errors with the "[IAP] " tag; information and warnings write nothing.</summary>
public interface IIapLogger
{
    void Info(string message);

    void Warning(string message);

    void Error(string message);

    void Error(string message, Exception exception);

    void InitializedFailed(StoreInitializationFailureReason reason, string? message);

    void OnPurchaseFailed(StoreProduct product, StorePurchaseFailureReason reason);
}

/// <inheritdoc />
public sealed class IapLogger(IMVPLogger logger) : IIapLogger
{
    /// <summary>
    /// Empty on purpose of the contract above: callers still build their message strings, but
    /// nothing is written.
    /// </summary>
    public void Info(string message)
    {
    }

    public void Warning(string message)
    {
    }

    /// <summary>
    /// The tag is added here, so callers leave it out of their message.
    /// </summary>
    public void Error(string message) => logger.Log(LogLevel.Error, "[IAP] " + message, null, null);

    public void Error(string message, Exception exception) => logger.Log(LogLevel.Error, "[IAP] " + message, exception, null);

    /// <summary>
    /// A null message leaves out the detail part. With the message "timeout" the text ends in "!  |
    /// Detail: timeout", with two spaces, because both parts bring one.
    /// </summary>
    public void InitializedFailed(StoreInitializationFailureReason reason, string? message) =>
        Error($"Initialization failed due to {reason}! {(message is null ? string.Empty : " | Detail: " + message)}");

    /// <summary>A purchase the player cancelled is no fault: it writes nothing here.</summary>
    public void OnPurchaseFailed(StoreProduct product, StorePurchaseFailureReason reason)
    {
        if (reason != StorePurchaseFailureReason.UserCancelled)
            Error($"Purchasing '{product.Definition.Id}' failed due to: {reason}");
    }
}
