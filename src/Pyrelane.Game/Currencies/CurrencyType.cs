namespace Pyrelane.Game.Currencies;

/// <summary>The two currencies: cash, kept per city, and gems, shared by the whole game.</summary>
public enum CurrencyType
{
    Cash = 0,
    Gems = 1,
}
