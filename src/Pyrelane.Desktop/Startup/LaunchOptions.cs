namespace Pyrelane.Desktop.Startup;

/// <summary>What the player asked for on the command line.</summary>
/// <param name="DataDirectory">The folder to keep data in, or null for the user's data folder.</param>
/// <param name="WindowSize">The window's opening size in window units, or null to fit the default to the screen.</param>
/// <param name="ProvingGround">Show the renderer's proving ground instead of the game.</param>
/// <param name="LogButtonPlaces">Log where every shown button is, for scripts that click through the real window.</param>
/// <param name="LogPlay">Log calls, trips and cash as they change, for scripts that watch the real window.</param>
/// <param name="ClockAt">The moment the game's clock reads at the start, running on from there; null for the machine's clock.</param>
/// <param name="ProfileStart">Time the building of every scope and log the largest costs once the city is ready.</param>
public sealed record LaunchOptions(
    string? DataDirectory, WindowSize? WindowSize, bool ProvingGround = false, bool LogButtonPlaces = false, bool LogPlay = false,
    DateTimeOffset? ClockAt = null, bool ProfileStart = false);
