namespace Pyrelane.Game.Shell.Device;

/// <summary>The player's account id on the live-operations backend, once it has one.</summary>
public interface ILiveOpsAccountId
{
    string? AccountId { get; }
}
