/*
 * Connects the panel's labels and rows to the boost models in InitializeView and leaves the ending
 * of each subscription to Disposer. CreateBoostMultiplier runs for the consumable boosts the pool
 * already holds and again for those it adds later, and ties a row's visibility to its boost. The
 * rows of the permanent, season pass and ad boosts belong to the view and only get numbers and
 * visibility here. The two groups' names cross: the model's additive factor fills the labels
 * called BoostMultipliersFactor, the multiplicative one those called AdditiveBoostsFactor.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.SeasonPass.Boost;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Text;

namespace Pyrelane.Game.Economy.Boosts.Overview;

/// <summary>
/// Fills the boost overview panel over what is open: a row per running boost multiplier in ascending factor, the
/// percentage boosts that run, the base income beneath them while any does, and the factors of each group and their
/// product in the header.
/// </summary>
public sealed class BoostOverviewPanelController(
    IScope scope, IPanelOpenOnTopStrategy openStrategy, IPanelControllerDependenciesProvider dependencies, ITotalBoostModel total,
    IBoostPool pool, IPermanentBoostProvider permanent, IAdTimedBoostModel adBoost, ISeasonPassPremiumBoostProvider seasonPass,
    IBoostsConfig looks)
    : PanelController<BoostOverviewPanelView>(scope.Resolve<BoostOverviewPanelView>, openStrategy, dependencies)
{
    /// <summary>
    /// Keeps boosts that have ended as well, so a count over this list has to test IsActive too.
    /// </summary>
    private readonly List<ITimedBoost> _rowBoosts = [];

    protected override void InitializeView()
    {
        var view = View;

        // The view outlives the level: the rows an earlier city made go.
        foreach (var old in view.BoostMultipliersParent.Children.OfType<BoostOverviewPanelItemView>().ToList())
            view.BoostMultipliersParent.Remove(old);
        // ObserveAdd reports only later additions, so the boosts already stored need this pass of
        // their own.
        foreach (var boost in pool.ConsumableBoosts)
            CreateBoostMultiplier(boost);
        pool.ConsumableBoosts.ObserveAdd().Subscribe(e => CreateBoostMultiplier(e.Value)).AddTo(Disposer);

        total.AdditiveBoostFactor.Subscribe(a =>
        {
            // A factor below 1 is shown as 1, the neutral value of the header's product: 0 becomes
            // 1, while 3 stays 3.
            var v = NumberFormatter.MinifyFormat(Math.Max(1, a));
            view.HeaderView.BoostMultipliersFactor.Text = v;
            view.BoostMultipliersFactor.Text = v + "x";
        }).AddTo(Disposer);
        total.MultiplicativeBoostFactor.Subscribe(m =>
        {
            var v = NumberFormatter.MinifyFormat(m);
            view.HeaderView.AdditiveBoostsFactor.Text = v;
            view.AdditiveBoostsFactor.Text = v + "x";
        }).AddTo(Disposer);
        total.BoostFactor.Subscribe(t => view.HeaderView.TotalBoostFactor.Text = NumberFormatter.MinifyFormat(t) + "x").AddTo(Disposer);

        permanent.IsAnyPermanentBoostActive.Subscribe(a => view.PermaBoostView.Enabled = a).AddTo(Disposer);
        permanent.TotalPermanentBoostFactor.Subscribe(f => view.PermaBoostView.Number = TimeFormatter.MinifyPercentage(f) + "%").AddTo(Disposer);
        adBoost.IsActive.Subscribe(a => view.AdBoostView.Enabled = a).AddTo(Disposer);
        view.AdBoostView.Number = TimeFormatter.MinifyPercentage(adBoost.Factor) + "%";
        adBoost.IsActive.CombineLatest(permanent.IsAnyPermanentBoostActive, static (a, p) => a || p)
            .Subscribe(shown => view.BaseIncomeView.Enabled = shown).AddTo(Disposer);

        var premium = seasonPass.SeasonPassPremiumBoostModel;
        // No model counts as 0. Switch drops the previous model's values once another is
        // published, so only the current one writes the label.
        premium.Select(static m => m is null ? Observable.Return(0d) : m.PremiumBoostValue.AsObservable()).Switch()
            .Subscribe(v => view.GoldPassView.Number = TimeFormatter.MinifyPercentage(v) + "%").AddTo(Disposer);
        premium.Select(static m => m is null ? Observable.Return(false) : m.IsActive.AsObservable()).Switch()
            .Subscribe(a => view.GoldPassView.Enabled = a).AddTo(Disposer);
    }

    /// <summary>A row of a boost multiplier, shown while it runs, among the running ones in ascending factor.</summary>
    private void CreateBoostMultiplier(ITimedBoost boost)
    {
        var view = View;
        var row = new BoostOverviewPanelItemView(looks.GetBoostSprite(boost.Factor))
        {
            Number = NumberFormatter.MinifyFormat(boost.Factor) + "x",
            Parent = view.BoostMultipliersParent,
        };
        // Without this the container, which belongs to the longer-lived view, would keep the row
        // after the controller has ended.
        Disposer.OnDisposal(() => row.Parent = null);
        _rowBoosts.Add(boost);
        LocalizationService.CurrentLanguageCode.Subscribe(_ => row.RowName = Presentation.Localization.ParamLocalization.XBoost(boost.Factor))
            .AddTo(Disposer);
        boost.IsActive.Subscribe(active =>
        {
            row.Enabled = active;
            if (!active)
                return;
            // Index 0 belongs to the heading, hence the 1 added below: while boosts of 2 and 3
            // run, one of 5 is inserted at 3. The comparison is strict, so a running boost of the
            // same factor is not counted.
            var smaller = _rowBoosts.Count(b => b != boost && b.IsActive.Value && b.Factor < boost.Factor);
            var parent = view.BoostMultipliersParent;
            // The row has been a child since it was made; it is taken out first so that it is not
            // listed twice and does not count in the cap on the index.
            parent.Remove(row);
            parent.Insert(Math.Min(1 + smaller, parent.Children.Count), row);
        }).AddTo(Disposer);
    }
}
