using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.FireStation.Items;

namespace Pyrelane.Game.FireStation.Panels.Upgrade;

/// <summary>The item that must be owned before the selected one, and its number among the items of its kind.</summary>
public interface IPreviousUnlockedItemRequirement
{
    IOptional<IUpgradeableItem> Item { get; }

    int ItemPosition { get; }
}
