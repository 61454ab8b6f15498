namespace Pyrelane.Game.Economy.Boosts;

/// <summary>
/// How boosts that run at the same time make one factor, live and away alike: the multiplicative factors add up to a
/// share of the base income (the profit boosts' 12.5% and 87.5% and the video's 100% give 1 + 2 = 3), and the additive
/// ones, summed, replace the base 1 and multiply that: additive 2 and 3 with multiplicative 0.5 and 1 give 5 x 2.5.
/// </summary>
public readonly record struct BoostFactorRule(double Additive, double Multiplicative)
{
    public double Total => Multiplicative * Math.Max(1, Additive);

    public static BoostFactorRule Combine(IEnumerable<ITimedBoost> running)
    {
        ArgumentNullException.ThrowIfNull(running);
        double multiplicative = 1, additive = 0;
        foreach (var boost in running)
        {
            switch (boost.Type)
            {
                case BoostType.Multiplicative:
                    multiplicative += boost.Factor;
                    break;
                case BoostType.Additive:
                    additive += boost.Factor;
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(running), boost.Type, "No such boost type");
            }
        }

        return new BoostFactorRule(additive, multiplicative);
    }
}
