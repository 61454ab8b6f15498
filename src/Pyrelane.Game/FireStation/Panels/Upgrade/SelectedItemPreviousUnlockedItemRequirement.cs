/*
 * Holds an optional prerequisite item and works out its position through the supplied delegate
 * each time ItemPosition is read, giving 0 without calling the delegate when no item exists.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.FireStation.Items;

namespace Pyrelane.Game.FireStation.Panels.Upgrade;

/// <inheritdoc cref="IPreviousUnlockedItemRequirement"/>
public sealed class SelectedItemPreviousUnlockedItemRequirement(
    Func<IUpgradeableItem, int> getItemPositionWithinSameType, IOptional<IUpgradeableItem> item) : IPreviousUnlockedItemRequirement
{
    public IOptional<IUpgradeableItem> Item { get; } = item;

    public int ItemPosition => Item.FirstOrDefault() is { } required ? getItemPositionWithinSameType(required) : 0;
}
