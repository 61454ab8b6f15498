using Pyrelane.Foundation.Lifetimes;

namespace Pyrelane.Game.Items;

/// <summary>The no-ads item; what it switches off belongs to the adverts.</summary>
public sealed class NoAdsGameItemModel(IGameItemPersistence<GameItemType> persistence, IDisposer disposer)
    : GameItemModel<GameItemType>(persistence, disposer);
