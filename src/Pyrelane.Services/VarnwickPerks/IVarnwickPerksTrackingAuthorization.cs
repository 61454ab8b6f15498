namespace Pyrelane.Services.VarnwickPerks;

/// <summary>Whether the platform lets the game pass the player's advertising id on.</summary>
public interface IVarnwickPerksTrackingAuthorization
{
    bool IsAuthorized { get; }
}
