/*
 * Drives a station's building site from the unlock state. Each state sets the sign and the
 * station's visibility; the first state with a timer also spawns the floating card, which then
 * follows the time and state by itself. The subscriptions share one lifecycle, and reaching
 * Unlocked resets it, which ends them together. Clicks only open the unlock panel; nothing here
 * changes the unlock model.
 */
using System.Reactive.Linq;
using Pyrelane.Art.Palette;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireStation.Panels.Expand;
using Pyrelane.Game.FireStation.Unlock;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.FireStation.Panels.Construction;

/// <summary>
/// A station's building site until it is built: the sign with the unlock text, green when affordable; while it is built
/// a floating card with the station's name and time left; taps on either open the unlock panel; once built the site
/// goes and the station shows.
/// </summary>
public sealed class FireStationConstructionController
{
    /// <summary>How high the card floats over the site's focus point.</summary>
    public const float K_unlockViewOffsetY = 3.5f;

    private readonly ICustomLifecycle _customLifecycle;
    /// <summary>
    /// True once the card exists. Unlocking and UnlockFinished both ask for it, and without this
    /// flag the second would spawn another card.
    /// </summary>
    private bool _isSetup;

    public FireStationConstructionController(
        IFireStationUnlockModel unlock, FireStationView station, FireStationConstructionView site, Func<AreaUpgradeProgressView> spawnProgress,
        IUnlockableAreaPanelModel panel, ILocalizationService localization, Func<string> stationName, IAreaInfoPanelConfig config,
        IDisposer disposer)
    {
        _customLifecycle = CustomLifecycle.Create(disposer);
        site.Visible = true;
        unlock.CanUnlock.WithLanguage(localization)
            .Subscribe(can => site.UnlockText = PanelText.Colored(config.Translate("Unlock.SiteText"), can ? UiColor.Green : UiColor.Red))
            .AddTo(_customLifecycle);
        unlock.UnlockState.Subscribe(state =>
        {
            switch (state)
            {
                case AreaUnlockState.Locked:
                    site.ShowUnlockInteraction = true;
                    station.IsUnlocked = false;
                    break;
                case AreaUnlockState.Unlocking or AreaUnlockState.UnlockFinished:
                    // The sign gives way to the card. The station stays hidden even when the timer
                    // has run out, until the state becomes Unlocked.
                    site.ShowUnlockInteraction = false;
                    SetupUnlockProgressView(unlock, site, spawnProgress, panel, localization, stationName, config);
                    station.IsUnlocked = false;
                    break;
                case AreaUnlockState.Unlocked:
                    // Comes before the site is destroyed, so the sign text and the card stop being
                    // updated and the card is taken off its parent first.
                    _customLifecycle.Reset();
                    station.IsUnlocked = true;
                    site.Destroy();
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(state), state, "No such unlock state");
            }
        }).AddTo(_customLifecycle);
        site.OnClick.Subscribe(_ => panel.OpenPanelForFireStation(unlock.FireStationId)).AddTo(_customLifecycle);
    }

    private void SetupUnlockProgressView(
        IFireStationUnlockModel unlock, FireStationConstructionView site, Func<AreaUpgradeProgressView> spawnProgress,
        IUnlockableAreaPanelModel panel, ILocalizationService localization, Func<string> stationName, IAreaInfoPanelConfig config)
    {
        if (_isSetup)
            return;
        _isSetup = true;
        var view = spawnProgress();
        // Ties the card to the lifecycle, as it sits under a parent of its own and destroying the
        // site does not remove it here.
        _customLifecycle.OnDisposal(() => view.Root.Parent?.Remove(view.Root));
        view.Place(site.FocusPoint, K_unlockViewOffsetY);
        localization.CurrentLanguageCode.Subscribe(_ => view.Name = stationName()).AddTo(_customLifecycle);
        // Unlocked is filtered out because the reset removes the card then. Locked hides the card
        // but keeps it, so a later Unlocking shows the same one again.
        unlock.SecondsLeft.CombineLatest(unlock.UnlockState, (s, u) => (s, u)).Where(e => e.u != AreaUnlockState.Unlocked)
            .WithLanguage(localization)
            .Subscribe(e =>
            {
                view.Visible = e.u != AreaUnlockState.Locked;
                if (e.u == AreaUnlockState.UnlockFinished)
                    view.ShowDone(config.Translate("AreaPanel.TimerDone"), config.Translate("AreaPanel.TimerDoneAction"));
                else if (e.u == AreaUnlockState.Unlocking)
                    view.ShowTimeLeft(e.s, unlock.UnlockTimeInSeconds.Value);
            }).AddTo(_customLifecycle);
        view.Button.OnButtonClicked.Subscribe(_ => panel.OpenPanelForFireStation(unlock.FireStationId)).AddTo(_customLifecycle);
    }
}
