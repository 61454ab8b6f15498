/*
 * Shows what a doubled collect was worth, before and after the multiplier. IdleCashPanelController
 * pays the cash first and then calls ShowPanel, so nothing here changes the balance. Each call
 * drops the previous showing's subscriptions, fills the view's labels and opens the panel.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Text;

namespace Pyrelane.Game.Economy.Offline.Panels;

/// <summary>Shows the panel of a doubled collect.</summary>
public interface IIdleCashGainedPanelController
{
    void ShowPanel(IdleCashGainedData data);
}

/// <summary>Shows the offer before and after doubling, over the idle-cash panel it replaces.</summary>
public sealed class IdleCashGainedPanelController(
    IScope scope, IPanelOpenStrategy openStrategy, IPanelControllerDependenciesProvider dependencies,
    ICityVisualResourcesProvider visuals)
    : PanelController<IdleCashGainedPanelView>(scope.Resolve<IdleCashGainedPanelView>, openStrategy, dependencies),
        IIdleCashGainedPanelController
{
    private ICustomLifecycle? _showing;

    public void ShowPanel(IdleCashGainedData data)
    {
        // Created on the first showing and reused after that; the reset ends the earlier language
        // subscription, which would otherwise write an old multiplier over the new text.
        _showing ??= CustomLifecycle.Create(Disposer);
        _showing.Reset();
        var view = View;
        LocalizationService.CurrentLanguageCode.Subscribe(_ =>
            view.DescriptionText.Text = LocalizationService.Format("Offline.GainedDescription", data.Multiplier)).AddTo(_showing);
        var icon = visuals.GetCurrentCashInlineSprite() + " ";
        view.CashBeforeText.Text = icon + NumberFormatter.MinifyFormat(data.IdleCash);
        // The product is worked out here for display: an offer of 500 with multiplier 2 shows 500,
        // then 1000.
        view.CashAfterText.Text = icon + NumberFormatter.MinifyFormat(data.IdleCash * data.Multiplier);
        Open();
    }

    protected override void InitializeView() => View.Button.OnButtonClicked.Subscribe(_ => HandleCloseButton()).AddTo(Disposer);
}
