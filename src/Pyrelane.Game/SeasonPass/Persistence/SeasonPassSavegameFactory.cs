using Pyrelane.Game.Objectives;
using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Game.SeasonPass.Persistence;

/// <summary>Makes a fresh stored season from a remote one.</summary>
public interface ISeasonPassSavegameFactory
{
    SeasonPassSavegame Create(IRemoteEvent<ISeasonPassAppearance> season);
}

/// <summary>A new record holds no points, no pass, and one open objective per level on each road, in the level table's order.</summary>
public sealed class SeasonPassSavegameFactory(ISeasonPassData data) : ISeasonPassSavegameFactory
{
    public SeasonPassSavegame Create(IRemoteEvent<ISeasonPassAppearance> season)
    {
        ArgumentNullException.ThrowIfNull(season);
        return new SeasonPassSavegame
        {
            MetaSavegame = new SeasonPassMetaSavegame
            {
                SeasonId = season.ServerId,
                SeasonNumber = season.Appearance.SeasonNumber,
                AnnouncedAtUtc = season.AnnouncedAt,
                StartAtUtc = season.StartAt,
                EndAtUtc = season.EndAt,
                RewardVariant = season.Appearance.RewardVariant,
            },
            FreeObjectivesSavegame = Objectives(season.Appearance.RewardVariant),
            PremiumObjectivesSavegame = Objectives(season.Appearance.RewardVariant),
        };
    }

    private ObjectivePoolSavegame Objectives(SeasonPassRewardVariant variant) => new()
    {
        Objectives = [.. data.GetObjectivesIds(variant).Select(static level => new ObjectiveSavegame { ObjectiveId = level, CompletedAt = DateTime.MinValue })],
    };
}
