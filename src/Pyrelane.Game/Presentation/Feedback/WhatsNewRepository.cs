using System.Reactive.Linq;

namespace Pyrelane.Game.Presentation.Feedback;

/// <summary>The notes the player has not seen yet, newest first; a fresh install counts everything it shipped with as seen.</summary>
public sealed class WhatsNewRepository(IWhatsNewConfig config, IWhatsNewPersistence persistence)
{
    private IReadOnlyList<WhatsNewUpdateEntity>? _newUpdates;

    public IReadOnlyList<WhatsNewUpdateEntity> NewUpdates => _newUpdates ??= Compute();

    public void MarkAllUpdatesAsSeen()
    {
        foreach (var entity in config.WhatsNewUpdates)
            persistence.MarkEntityAsSeen(entity);
    }

    private List<WhatsNewUpdateEntity> Compute()
    {
        if (persistence.IsAppFreshInstalled)
        {
            MarkAllUpdatesAsSeen();
            persistence.MarkAppNotFreshInstalled();
        }

        return [.. config.WhatsNewUpdates.Where(entity => !persistence.HasEntityBeenSeen(entity)).Reverse()];
    }
}
