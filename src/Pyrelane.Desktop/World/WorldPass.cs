namespace Pyrelane.Desktop.World;

/// <summary>The passes of a world frame, in the order they run.</summary>
public enum WorldPass
{
    /// <summary>Baking still scenery into chunks, when it came, went or moved.</summary>
    Bake = 0,

    /// <summary>The still scenery's shadow map, when the scenery or the view changed.</summary>
    StillShadows = 1,

    /// <summary>The moving objects' shadow map, every frame.</summary>
    MovingShadows = 2,

    /// <summary>Clearing the picture to the sky colour.</summary>
    Sky = 3,

    /// <summary>The baked still scenery.</summary>
    Still = 4,

    /// <summary>Moving objects, one by one.</summary>
    Moving = 5,

    /// <summary>See-through surfaces, after everything solid.</summary>
    SeeThrough = 6,

    /// <summary>Smoke, dust and spray.</summary>
    Particles = 7,
}
