namespace Pyrelane.Game.Economy.StreetEvents;

/// <summary>The kind of a street event; kinds differ only in their pictures.</summary>
public enum ClickableEventType
{
    CatInTree = 1,
    TreeOnFire = 2,
    BrokenHydrant = 3,
}
