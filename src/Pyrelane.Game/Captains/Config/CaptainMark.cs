namespace Pyrelane.Game.Captains.Config;

/// <summary>The one thing by which a captain is told apart at a glance.</summary>
public enum CaptainMark
{
    Moustache = 0,
    Glasses = 1,
    Scarf = 2,
    Badge = 3,
    Beard = 4,
    Eyepatch = 5,
}
