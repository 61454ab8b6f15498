using Pyrelane.Engine.World;

namespace Pyrelane.Game.Shell.Utilities;

/// <summary>Marks a scenery object with what it is.</summary>
public sealed class CityAssetIdentifier : Component
{
    public CityAssetFlags Flags { get; private set; }

    public void OverrideFlags(CityAssetFlags flag) => Flags = flag;
}
