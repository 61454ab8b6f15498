namespace Pyrelane.Game.Captains.Config;

/// <summary>What marks a captain as an officer: a chief's white helmet or a peaked cap.</summary>
public enum CaptainHeadgear
{
    ChiefHelmet = 0,
    PeakedCap = 1,
}
