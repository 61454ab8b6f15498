using Pyrelane.Art.Icons;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Feedback;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shell.Views.Pools;

namespace Pyrelane.Game.Tasks.Toaster;

/// <summary>Shows one reward's icon and amount under a parent for the life of its owner.</summary>
public sealed class TaskRewardDisplayController
{
    public TaskRewardDisplayController(
        Engine.Interface.Element parent, IRewardItem<GameItemType> reward, IDisposer disposer, IViewPool<TaskRewardDisplayView> views,
        IGameItemVisualResourcesProvider rewards, ICityVisualResourcesProvider cityVisuals)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(reward);
        View = views.Spawn(disposer);
        parent.Add(View);
        View.RewardIcon = IconOf(reward, rewards, cityVisuals);
        View.RewardAmount = NumberFormatter.MinifyFormat(reward.Amount);
    }

    public TaskRewardDisplayView View { get; }

    /// <summary>Cash shows the city's own notes; anything else its reward picture.</summary>
    public static IconName IconOf(
        IRewardItem<GameItemType> reward, IGameItemVisualResourcesProvider rewards, ICityVisualResourcesProvider cityVisuals) =>
        reward.GameItemType == GameItemType.Cash ? cityVisuals.GetCurrentCashSprite() : rewards.GetRewardSprite(reward);
}
