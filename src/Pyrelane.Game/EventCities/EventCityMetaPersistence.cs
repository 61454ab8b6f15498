using Pyrelane.Game.Cities;
using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Game.EventCities;

/// <summary>The schedule and look of one stored event, read straight from its record.</summary>
public interface IEventCityMetaPersistence
{
    string? Id { get; }

    int Version { get; }

    bool IsLocal { get; }

    EventTheme Theme { get; }

    EventRewardVariant RewardVariant { get; }

    DateTime AnnounceAtUtc { get; }

    DateTime StartAtUtc { get; }

    DateTime EndAtUtc { get; }

    int EliteBadgeTimeLimitInSeconds { get; }

    /// <summary>
    /// Follows the backend's changes: the end, rewards and elite limit always, the look and the start only while the
    /// player has not joined. The identity and the milestone list never change.
    /// </summary>
    void UpdateFromRemoteEvent(IRemoteEvent<IEventCityAppearance> remoteEvent, bool isParticipating);
}

/// <inheritdoc />
public sealed class EventCityMetaPersistence(EventCityMetaSavegame savegame) : IEventCityMetaPersistence
{
    public string? Id => savegame.Id;

    public int Version => savegame.Version;

    public bool IsLocal => savegame.IsLocal;

    public EventTheme Theme => savegame.Theme;

    public EventRewardVariant RewardVariant => savegame.RewardVariant;

    public DateTime AnnounceAtUtc => savegame.AnnounceAtUtc;

    public DateTime StartAtUtc => savegame.StartAtUtc;

    public DateTime EndAtUtc => savegame.EndAtUtc;

    public int EliteBadgeTimeLimitInSeconds => savegame.EliteBadgeTimeLimitInSeconds;

    public void UpdateFromRemoteEvent(IRemoteEvent<IEventCityAppearance> remoteEvent, bool isParticipating)
    {
        savegame.RewardVariant = remoteEvent.Appearance.RewardVariant;
        savegame.EliteBadgeTimeLimitInSeconds = remoteEvent.Appearance.EliteBadgeTimeLimitSeconds;
        savegame.EndAtUtc = remoteEvent.EndAt;
        if (isParticipating)
            return;
        savegame.Theme = remoteEvent.Appearance.Theme;
        savegame.AnnounceAtUtc = remoteEvent.AnnouncedAt;
        savegame.StartAtUtc = remoteEvent.StartAt;
    }
}
