using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Game.SeasonPass.Decision;

/// <summary>The console's hand on the tracked seasons: local seasons added, replaced by number, or removed.</summary>
public interface ISeasonPassBackEndCheatModifier
{
    void AddSeason(IRemoteEvent<ISeasonPassAppearance> data);

    void UpdateSeason(IRemoteEvent<ISeasonPassAppearance> data);

    void RemoveSeason(int seasonNumber);
}
