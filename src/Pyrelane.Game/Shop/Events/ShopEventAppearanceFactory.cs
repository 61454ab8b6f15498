/*
 * Turns a remote event's data into a sale appearance in two steps, reading the DTO and then
 * checking its theme, and reports failures through the returned flag and error list.
 */
using Pyrelane.Game.EventCities.Remote;
using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Game.Shop.Events;

/// <summary>Reads a sale's theme from its remote event; an unknown theme is the one error, nothing escapes.</summary>
public sealed class ShopEventAppearanceFactory : IRemoteEventAppearanceFactory<IShopEventAppearance>
{
    public bool TryCreate(RemoteDataItem dataItem, out IShopEventAppearance? appearance, out IReadOnlyList<string> errors)
    {
        ArgumentNullException.ThrowIfNull(dataItem);
        var found = new List<string>();
        // Both names refer to one list, so messages added to found further down still reach the
        // caller through errors.
        errors = found;
        appearance = null;
        if (!AppearanceReader.TryRead<ShopEventAppearanceDto>(dataItem, found, out var dto))
            return false;
        var valid = AppearanceValidations.Assert(() => AppearanceReader.Defined(dto!.Theme, "Game.Shop.ShopEventTheme"), e => found.Add(e.Message));
        if (valid)
            appearance = new ShopEventAppearance(dto!.Theme);
        return valid;
    }
}
