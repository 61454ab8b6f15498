/*
 * Ties the panel's life to the battle context and fills its view from the feature's reactive
 * values. Initialize listens for battles starting and ending, while InitializeView wires the
 * view's events, hands the list, chest row and locked view to their own controllers, and binds the
 * remaining texts. All of these share the controller's Disposer. The offline-earnings deferral is
 * shared state outside the panel: opening sets it, and closing clears it only when no battle is
 * the reason.
 */
using System.Globalization;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Economy.Offline;
using Pyrelane.Game.FireEmergency.Feature;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Text;

namespace Pyrelane.Game.FireEmergency.Panels;

/// <summary>
/// Binds the fire-emergency panel: the reset countdown, the medals, the level list, the chest row and the locked and
/// completed views. While it is open the offline-earnings panel waits; a battle closes it and its end opens it again.
/// </summary>
public sealed class FireEmergencyPanelController(
    IScope scope, IPanelOpenStrategy openStrategy, IPanelControllerDependenciesProvider dependencies,
    FireEmergencyListController.Factory lists, FireEmergencyChestInventoryController.Factory inventory, FireEmergencyLockedController.Factory locked,
    IFireEmergencyFeatureModel feature, IIdleCashModel idleCash)
    : PanelController<FireEmergencyPanelView>(scope.Resolve<FireEmergencyPanelView>, openStrategy, dependencies), IInitializable
{
    /// <summary>
    /// The present value is skipped so that merely starting up neither opens nor closes the panel;
    /// only a later change of the battle context does.
    /// </summary>
    public void Initialize() =>
        feature.IsInBattleContext.SkipLatestValueOnSubscribe().Subscribe(inBattle =>
        {
            if (inBattle)
                Close(false);
            else
                Open();
        }).AddTo(Disposer);

    protected override void InitializeView()
    {
        var view = View;
        view.OnPanelOpened.Subscribe(_ =>
        {
            idleCash.PanelDeferred.Value = true;
            feature.MarkResetAsSeen();
        }).AddTo(Disposer);
        view.OnPanelClosed.Subscribe(_ =>
        {
            // A close caused by a battle starting finds the context already set and keeps the
            // offline-earnings panel waiting through the fight. The panel reopens afterwards, and
            // the player's own close then releases it.
            if (!feature.IsInBattleContext.Value)
                idleCash.PanelDeferred.Value = false;
        }).AddTo(Disposer);
        lists.Create(view, Disposer);
        inventory.Create(view.InventoryView, Disposer);
        // The locked controller gets the opened event so that it can recheck its hint on each
        // showing, and the two callbacks so that it can close the panel and resize the list
        // without knowing this class.
        locked.Create(view.LockedView, view.OnPanelOpened, () => Close(false), view.ShowLocked, Disposer);
        // One countdown feeds both the header and the completed view, and a language change
        // rewrites them without waiting for the next second.
        feature.SecondsLeftUntilReset.WithLanguage(LocalizationService).Subscribe(seconds =>
        {
            view.ResetTimerText.Text = ParamLocalization.ResetsInX(PanelText.Duration(seconds));
            view.CompletedView.TimeUntilResetText.Text = ParamLocalization.TimeWithBigIcon(TimeFormatter.ConvertTimeToLongString(seconds));
        }).AddTo(Disposer);
        LocalizationService.CurrentLanguageCode.Subscribe(_ =>
            view.CompletedView.Description.Text = LocalizationService.Translate("FireEmergencyAllCompleted")).AddTo(Disposer);
        feature.MedalCount.Subscribe(medals =>
        {
            view.MedalCountText.Text = medals.ToString(CultureInfo.InvariantCulture);
            view.CompletedView.EarnedMedalText.Text = ParamLocalization.MedalOfValorWithBigIcon(medals);
        }).AddTo(Disposer);
        // Swaps the level list for the completed view, and back again when the value turns false.
        feature.AllDailyEmergenciesCompleted.Subscribe(view.IsCompleted).AddTo(Disposer);
    }
}
