namespace Pyrelane.Engine.World.Rendering;

/// <summary>
/// At which zoom a corner of still scenery is drawn. A small solid can come twice, in full for a close view and
/// coarsely for a wide one, where its facets are smaller than a pixel; everything else is drawn at every zoom. Kept in
/// the fourth byte of a packed corner's paint, which the shaders do not read.
/// </summary>
public enum Sight : byte
{
    /// <summary>Drawn only when the view is close.</summary>
    Near = 1,

    /// <summary>Drawn only when the view is wide.</summary>
    Far = 2,

    /// <summary>Drawn at every zoom.</summary>
    Always = 255,
}
