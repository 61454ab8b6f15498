using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Game.EventCities.Remote;

/// <summary>
/// Reads an event city's look, reward rotation and elite limit from its remote event and checks them, reporting the
/// first fault as the one error; nothing it meets escapes.
/// </summary>
public sealed class EventCityAppearanceFactory : IRemoteEventAppearanceFactory<IEventCityAppearance>
{
    public bool TryCreate(RemoteDataItem dataItem, out IEventCityAppearance? appearance, out IReadOnlyList<string> errors)
    {
        ArgumentNullException.ThrowIfNull(dataItem);
        var found = new List<string>();
        errors = found;
        appearance = null;
        if (!AppearanceReader.TryRead<EventCityAppearanceDto>(dataItem, found, out var dto))
            return false;
        var valid = AppearanceValidations.Assert(() => Validate(dto!), e => found.Add(e.Message));
        if (valid)
            appearance = new EventCityAppearance(dto!.Theme, dto.RewardVariant, dto.EliteBadgeTimeLimitSeconds);
        return valid;
    }

    private static void Validate(EventCityAppearanceDto dto)
    {
        AppearanceReader.Defined(dto.Theme, "Game.EventCity.EventTheme");
        AppearanceReader.Defined(dto.RewardVariant, "Game.EventCity.EventRewardVariant");
        AppearanceReader.Positive(dto.EliteBadgeTimeLimitSeconds, nameof(dto.EliteBadgeTimeLimitSeconds));
    }
}
