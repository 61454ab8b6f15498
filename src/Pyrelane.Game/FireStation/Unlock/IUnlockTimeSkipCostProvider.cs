namespace Pyrelane.Game.FireStation.Unlock;

/// <summary>The gem price of finishing a timer at once.</summary>
public interface IUnlockTimeSkipCostProvider
{
    double CalculateCost(double timeLeftInSeconds);
}
