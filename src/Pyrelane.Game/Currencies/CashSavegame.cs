namespace Pyrelane.Game.Currencies;

/// <summary>Cash of every city that has a balance, keyed by the city id's number.</summary>
public sealed class CashSavegame
{
    public Dictionary<int, double> Cash { get; set; } = [];
}
