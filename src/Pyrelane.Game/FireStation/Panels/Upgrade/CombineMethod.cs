namespace Pyrelane.Game.FireStation.Panels.Upgrade;

/// <summary>How a stat row of the item card reads its figure.</summary>
public enum CombineMethod
{
    /// <summary>The station's value of the stat.</summary>
    Global = 0,

    /// <summary>What the selected item itself adds.</summary>
    PerItem = 1,
}
