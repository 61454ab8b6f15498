namespace Pyrelane.Game.Economy.Offline;

/// <summary>The factor of every later offer, for the developer console.</summary>
public interface ICheatIdleCashModel
{
    void SetIdleCashFactor(double value);
}
