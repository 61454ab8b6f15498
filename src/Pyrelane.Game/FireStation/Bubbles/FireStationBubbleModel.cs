/*
 * Derives what one station's navigation bubble displays from its unlock state, the city's cash and
 * a HUD flag. All the work happens in the constructor, which wires reactive streams once; after
 * that the values follow their sources until the disposer ends the subscriptions. The factory
 * holds the shared services, so a caller supplies only the unlock model of the station concerned.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.FireStation.Unlock;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.Shell.Flags;

namespace Pyrelane.Game.FireStation.Bubbles;

/// <summary>
/// The navigation bubble of one station: hidden until the stations HUD is allowed, greyed out while the station is
/// locked and cannot be paid, with the price of the next station to buy or the time left of one being built. A city
/// with a single station shows no bubble at all, and then every other figure holds still at 0 or false.
/// </summary>
public sealed partial class FireStationBubbleModel : IFireStationBubbleModel
{
    public FireStationBubbleModel(
        IFireStationUnlockModel unlockModel,
        ICityData cityData,
        IFireStationPersistencePool stations,
        ICashPersistence cash,
        IOccursOncePersistence flags,
        IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(unlockModel);
        var ids = cityData.FireStationData.GetFireStationIds().ToList();
        // With fewer than two stations the constructor returns before reading any station, so
        // constants must fill each property here. The three flags share one instance, as do the
        // three figures.
        if (ids.Count < 2)
        {
            BubbleState = new ReactiveProperty<FireStationBubbleState>(FireStationBubbleState.Hidden);
            ShouldShowCost = CanUnlock = ShouldShowUnlockTimer = new ReactiveProperty<bool>(false);
            UnlockCost = RemainingUnlockTime = SavedShare = new ReactiveProperty<double>(0);
            return;
        }

        var id = unlockModel.FireStationId;
        var state = stations.GetCurrentCityFireStation(id).UnlockState;
        UnlockCost = unlockModel.UnlockCost;
        // Weighs cash against the price only, whereas the look below uses the unlock model's own
        // CanUnlock.
        CanUnlock = cash.CanBuy(UnlockCost, disposer);
        // Cash of 250 against a price of 1000 gives 0.25, and 1500 is clamped to 1. A price of 0
        // counts as fully saved, which also avoids dividing by zero.
        SavedShare = cash.Cash.CombineLatest(UnlockCost, static (have, price) => price > 0 ? Math.Clamp(have / price, 0, 1) : 1)
            .ToReadOnlyReactiveProperty().AddTo(disposer);
        // The price shows only while this station is locked and the one numbered just below is
        // unlocked. With stations 1 and 2 unlocked and 3 and 4 locked, only 3 shows it. Station 1,
        // or one whose predecessor is not in the city, gets a constant false.
        ShouldShowCost = id > 1 && ids.Contains(id - 1)
            ? state.CombineLatest(
                    stations.GetCurrentCityFireStation(id - 1).UnlockState,
                    static (own, previous) => own == AreaUnlockState.Locked && previous == AreaUnlockState.Unlocked)
                .ToReadOnlyReactiveProperty().AddTo(disposer)
            : new ReactiveProperty<bool>(false);
        ShouldShowUnlockTimer = state.Select(static s => s == AreaUnlockState.Unlocking).ToReadOnlyReactiveProperty().AddTo(disposer);
        RemainingUnlockTime = unlockModel.SecondsLeft;
        BubbleState = state.CombineLatest(unlockModel.CanUnlock, flags.ShouldShowFirestationsHUD, Look)
            .ToReadOnlyReactiveProperty().AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<FireStationBubbleState> BubbleState { get; }

    public IReadOnlyReactiveProperty<bool> ShouldShowCost { get; }

    public IReadOnlyReactiveProperty<double> UnlockCost { get; }

    public IReadOnlyReactiveProperty<bool> CanUnlock { get; }

    public IReadOnlyReactiveProperty<double> SavedShare { get; }

    public IReadOnlyReactiveProperty<double> RemainingUnlockTime { get; }

    public IReadOnlyReactiveProperty<bool> ShouldShowUnlockTimer { get; }

    /// <summary>
    /// The HUD flag is tested first and overrides the rest. A station being built or already
    /// unlocked is visible whatever canUnlock says; only a locked one that cannot be unlocked turns
    /// grey.
    /// </summary>
    private static FireStationBubbleState Look(AreaUnlockState state, bool canUnlock, bool showHud) =>
        !showHud ? FireStationBubbleState.Hidden
        : state != AreaUnlockState.Locked || canUnlock ? FireStationBubbleState.Visible
        : FireStationBubbleState.GreyedOut;

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(
        ICityData cityData, IFireStationPersistencePool stations, ICashPersistence cash, IOccursOncePersistence flags, IDisposer disposer)
        : IFactory
    {
        public IFireStationBubbleModel Create(IFireStationUnlockModel unlockModel) =>
            new FireStationBubbleModel(unlockModel, cityData, stations, cash, flags, disposer);
    }
}
