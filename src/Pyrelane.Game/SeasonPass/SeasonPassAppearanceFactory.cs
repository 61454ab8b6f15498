/*
 * Makes a season appearance out of a remote event in two stages: AppearanceReader first reads the
 * item into a SeasonPassAppearanceDto, then the assertions check its values. Only a DTO that
 * passes both becomes a SeasonPassAppearance; otherwise the result is false and appearance stays
 * null.
 */
using Pyrelane.Game.EventCities.Remote;
using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Game.SeasonPass;

/// <summary>Reads a season's number and reward rotation from its remote event, reporting the first fault as the one error.</summary>
public sealed class SeasonPassAppearanceFactory : IRemoteEventAppearanceFactory<ISeasonPassAppearance>
{
    public bool TryCreate(RemoteDataItem dataItem, out ISeasonPassAppearance? appearance, out IReadOnlyList<string> errors)
    {
        ArgumentNullException.ThrowIfNull(dataItem);
        var found = new List<string>();
        // The caller's errors and found are one list, so messages added further down, even from
        // the callback, reach the caller.
        errors = found;
        appearance = null;
        if (!AppearanceReader.TryRead<SeasonPassAppearanceDto>(dataItem, found, out var dto))
            return false;
        var valid = AppearanceValidations.Assert(
            () =>
            {
                AppearanceReader.Positive(dto!.SeasonNumber, nameof(dto.SeasonNumber));
                AppearanceReader.Defined(dto.RewardVariant, "Game.SeasonPass.SeasonPassRewardVariant");
            },
            e => found.Add(e.Message));
        if (valid)
            appearance = new SeasonPassAppearance(dto!.SeasonNumber, dto.RewardVariant);
        return valid;
    }
}
