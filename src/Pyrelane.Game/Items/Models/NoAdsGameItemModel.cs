using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Ads.NoAds;
using Pyrelane.Game.Items.Savegames;

namespace Pyrelane.Game.Items.Models;

/// <summary>The no-ads item: while it is held and enabled, videos reward without playing.</summary>
public interface INoAdsGameItemModel : IGameItemModel<GameItemType>;

/// <inheritdoc cref="INoAdsGameItemModel"/>
public sealed class NoAdsGameItemModel : GameItemModel<GameItemType>, INoAdsGameItemModel
{
    public NoAdsGameItemModel(IGameItemPersistence<GameItemType> persistence, INoAdsService noAds, IDisposer disposer)
        : base(persistence, disposer) => EffectiveHasAny.Subscribe(noAds.SetCanSkipAds).AddTo(disposer);
}
