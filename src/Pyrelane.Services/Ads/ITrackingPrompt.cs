namespace Pyrelane.Services.Ads;

/// <summary>The operating system's prompt that asks whether the app may track the player across apps.</summary>
public interface ITrackingPrompt
{
    /// <summary>The stored answer as the system numbers it.</summary>
    int CurrentStatus { get; }

    /// <summary>Asks the player; <paramref name="answered"/> receives the status once the player has chosen.</summary>
    void Request(Action<int> answered);
}
