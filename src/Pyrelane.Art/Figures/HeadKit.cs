namespace Pyrelane.Art.Figures;

/// <summary>What a figure puts on its head when it equips: a fire helmet, a medic's cap, an operator's headset.</summary>
public enum HeadKit
{
    FireHelmet = 0,
    MedicCap = 1,
    Headset = 2,
}
