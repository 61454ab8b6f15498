using Pyrelane.Game.EventCities.Badges;
using Pyrelane.Game.Items.Feedback;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.SeasonPass.Rewards;
using Pyrelane.Game.Shell.Views.Pools;

namespace Pyrelane.Game.EventCities.Progress;

/// <summary>What a milestone's reward entries read, in the milestone list and on the HUD's milestone bar alike.</summary>
public sealed record EventMilestoneRewardEntryDependencies(
    IViewPool<EventMilestoneRewardItemView> Entries, ILocalizationService Localization, IGameItemVisualResourcesProvider Visuals,
    IBadgesConfig Badges, ISeasonPointsRewardItemFactory SeasonPoints)
{
    /// <summary>An entry from the pool, under <paramref name="parent"/>, last or first among its children.</summary>
    public EventMilestoneRewardItemView Spawn(Engine.Interface.Element parent, Foundation.Lifetimes.IDisposer disposer, bool first = false)
    {
        var entry = Entries.Spawn(disposer);
        entry.Parent?.Remove(entry);
        if (first)
            parent.Insert(0, entry);
        else
            parent.Add(entry);
        entry.Reset();
        return entry;
    }
}
