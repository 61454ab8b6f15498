using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Economy.Offline.Panels;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.Economy.Boosts.Overview;

/// <summary>
/// One factor's tile of the overview: "Inactive" and greyed until a boost of that factor has been stored, then clear
/// with its time while it runs and greyed again once it ends.
/// </summary>
public sealed class BoostOverviewItemController
{
    private BoostOverviewItemController(
        BoostOverviewSectionItemView view, double factor, IBoostPool pool, IBoostsConfig looks, ILocalizationService localization,
        IDisposer disposer)
    {
        view.Enabled = false;
        view.Icon = looks.GetBoostSprite(factor);
        var waiting = CustomLifecycle.Create(disposer);
        localization.CurrentLanguageCode.Subscribe(_ => view.Duration = localization.Translate("Inactive")).AddTo(waiting);
        pool.ConsumableBoosts.ObserveCountChanged(notifyCurrentCount: true)
            .Select(_ => pool.ConsumableBoosts.FirstOrDefault(b => b.Factor == factor))
            .Where(static b => b is not null)
            .Take(1)
            .Subscribe(boost =>
            {
                waiting.Reset();
                boost!.IsActive.Subscribe(a => view.Enabled = a).AddTo(disposer);
                boost.IsActive.CombineLatest(boost.RemainingActiveSeconds, localization.CurrentLanguageCode, static (a, s, _) => (a, s))
                    .Subscribe(b => view.Duration = b.a ? IncomeTexts.TwoUnits(b.s) : localization.Translate("Inactive"))
                    .AddTo(disposer);
            })
            .AddTo(disposer);
    }

    /// <summary>Makes a tile's controller, living as long as its section.</summary>
    public sealed class Factory(IBoostPool pool, IBoostsConfig looks, ILocalizationService localization)
    {
        public void Create(BoostOverviewSectionItemView view, double factor, IDisposer disposer)
        {
            ArgumentNullException.ThrowIfNull(view);
            _ = new BoostOverviewItemController(view, factor, pool, looks, localization, disposer);
        }
    }
}
