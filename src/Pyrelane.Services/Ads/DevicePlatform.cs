namespace Pyrelane.Services.Ads;

/// <summary>The operating system's record of why the previous run of the process ended.</summary>
public interface IProcessExitReasons
{
    /// <summary>The reason code of the last exit, or null when the system keeps no such history.</summary>
    int? LastExitReason();
}

/// <summary>The operating system's prompt that asks whether the app may track the player across apps.</summary>
public interface ITrackingPrompt
{
    /// <summary>The stored answer as the system numbers it.</summary>
    int CurrentStatus { get; }

    /// <summary>Asks the player; <paramref name="answered"/> receives the status once the player has chosen.</summary>
    void Request(Action<int> answered);
}

/// <summary>The device's resettable advertising identifier.</summary>
public interface IAdvertisingIdSource
{
    /// <summary>Reads the id; <paramref name="failed"/> receives the reason when there is none to read.</summary>
    void Read(Action<string?> read, Action<Exception> failed);
}
