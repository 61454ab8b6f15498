namespace Pyrelane.Desktop.World;

/// <summary>
/// Told as each pass of a frame starts and ends, so a measurement can wait for the GPU between them and time each.
/// Without one the renderer never waits.
/// </summary>
public interface IWorldPassProbe
{
    void Started(WorldPass pass);

    void Ended(WorldPass pass);
}
