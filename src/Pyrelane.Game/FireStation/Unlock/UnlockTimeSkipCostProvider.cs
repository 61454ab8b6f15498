namespace Pyrelane.Game.FireStation.Unlock;

/// <summary>Skipping grows slower than the time skipped: 1 gem for nothing left, 66 for an hour, 796 for a day.</summary>
public sealed class UnlockTimeSkipCostProvider : IUnlockTimeSkipCostProvider
{
    public const double K_factor = 0.79;

    public double CalculateCost(double timeLeftInSeconds) =>
        Math.Ceiling(1 + (0.1 * Math.Pow(Math.Max(0, timeLeftInSeconds), K_factor)));
}
