namespace Pyrelane.Art.Scenery;

/// <summary>How a city's buildings are shaped.</summary>
public enum BuildingStyle
{
    /// <summary>Small houses with pitched roofs and gardens.</summary>
    Town = 0,

    /// <summary>Tall blocks with flat roofs, shops along the ground floor.</summary>
    City = 1,

    /// <summary>Low flat-roofed houses of rendered clay with deep windows.</summary>
    Adobe = 2,

    /// <summary>Thatched houses on posts, with decks and steps down to the sand.</summary>
    Stilt = 3,

    /// <summary>Boarded timber houses with steep gabled roofs under snow.</summary>
    Timber = 4,
}
