namespace Pyrelane.Game.Economy.StreetEvents;

/// <summary>Where a street event stands: waiting, calling for a tap, or being sorted out.</summary>
public enum ClickableEventState
{
    Inactive = 0,
    Active = 1,
    Resolving = 2,
}
