using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Panel;

/// <summary>One shop: its sections, and opening it at one of them.</summary>
public interface IShopModel<T>
{
    IReadOnlyList<IShopSectionModel> Sections { get; }

    /// <summary>Where the open shop should scroll to.</summary>
    IObservable<ShopSection> OnJumpToShopSection { get; }

    /// <summary>Opens the shop if it is closed and scrolls to the section, or to the first shown one where it has none.</summary>
    void OpenAt(ShopSection shopSection);
}

/// <summary>Makes its sections' models from the configuration when it is made, whether or not the shop is ever opened.</summary>
public sealed class ShopModel<T> : IShopModel<T>
    where T : IPanelView
{
    private readonly Subject<ShopSection> _jumps;
    private readonly IOpenPanelService _panels;
    private readonly IOpenedPanelProvider _opened;

    public ShopModel(
        IShopConfig<T> config, IIapPackageCollectionModel iaps, IIgpPackageCollectionModel igps, IOpenPanelService panels,
        IOpenedPanelProvider opened, IDisposer disposer)
    {
        _panels = panels;
        _opened = opened;
        _jumps = new Subject<ShopSection>().AddTo(disposer);
        Sections = [.. config.Sections.Select(s => (IShopSectionModel)new ShopSectionModel(
            s.ShopSection, InOrder(iaps.GetPackages(s.IapIds), static p => p.IapId, s.IapIds),
            InOrder(igps.GetPackages(s.IgpIds), static p => p.IgpId, s.IgpIds), disposer))];
        if (Sections.Select(static s => s.Section).Distinct().Count() != Sections.Count)
            throw new ArgumentException($"A shop section of {typeof(T).Name} is configured twice");
    }

    public IReadOnlyList<IShopSectionModel> Sections { get; }

    public IObservable<ShopSection> OnJumpToShopSection => _jumps;

    public void OpenAt(ShopSection shopSection)
    {
        if (!_opened.IsPanelOpened<T>())
            _panels.OpenPanel<T>();
        _jumps.OnNext(shopSection);
    }

    private static IReadOnlyList<TModel> InOrder<TModel>(IReadOnlyList<TModel> models, Func<TModel, int> id, IReadOnlyList<int> order) =>
        [.. models.OrderBy(m => order.IndexOf(id(m)))];
}
