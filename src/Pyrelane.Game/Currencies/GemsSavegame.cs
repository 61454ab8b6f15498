namespace Pyrelane.Game.Currencies;

/// <summary>The gem balance.</summary>
public sealed class GemsSavegame
{
    public double Gems { get; set; }
}
