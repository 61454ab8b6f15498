namespace Pyrelane.Game.Economy.Offline;

/// <summary>Offline time granted by the developer console, past every filter.</summary>
public interface ICheatIdleCashOfflineSeconds
{
    void AddSeconds(long seconds);
}
