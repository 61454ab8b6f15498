namespace Pyrelane.Services.Analytics.Envelope;

/// <summary>The last player id the game backend handed out at login, kept across starts.</summary>
public interface IPlayerIdStorage
{
    /// <summary>The stored id, or null before the first login.</summary>
    string? Get();
}
