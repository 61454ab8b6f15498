namespace Pyrelane.Services.LiveOps.ServerClock;

/// <summary>What the developer console may do to the server clock.</summary>
public interface ICheatServerTimeUpdater
{
    bool BlockServerConnection { get; set; }

    void SetNow(DateTime dateTime);
}
