using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Shell.Flags;

/// <summary>The named has-happened flags; every change is in the section at once.</summary>
public interface IOccursOncePersistence
{
    IReactiveProperty<bool> RateUsShownAtLeastOnce { get; }

    IReactiveProperty<bool> ShouldShowFirestationsHUD { get; }

    IReactiveProperty<bool> BackToCityTooltipShown { get; }

    IReactiveProperty<bool> NoAdsDiscountedOfferShown { get; }

    IReactiveProperty<DateTime> ComboDiscountedOfferStartTime { get; }
}

/// <summary>Mirrors <see cref="OccursOnceSavegame"/> into properties that write back on every change.</summary>
public sealed class OccursOncePersistence : IOccursOncePersistence
{
    public OccursOncePersistence(OccursOnceSavegame savegame, IDisposer disposer)
    {
        RateUsShownAtLeastOnce = ReactiveExtensions.GetReactivePersistence(
            savegame.RateUsShownAtLeastOnce, v => savegame.RateUsShownAtLeastOnce = v, disposer);
        ShouldShowFirestationsHUD = ReactiveExtensions.GetReactivePersistence(
            savegame.ShouldShowFirestationsHUD, v => savegame.ShouldShowFirestationsHUD = v, disposer);
        BackToCityTooltipShown = ReactiveExtensions.GetReactivePersistence(
            savegame.BackToCityTooltipShown, v => savegame.BackToCityTooltipShown = v, disposer);
        NoAdsDiscountedOfferShown = ReactiveExtensions.GetReactivePersistence(
            savegame.NoAdsDiscountedOfferShown, v => savegame.NoAdsDiscountedOfferShown = v, disposer);
        ComboDiscountedOfferStartTime = ReactiveExtensions.GetReactivePersistence(
            savegame.ComboDiscountedOfferStartTime, v => savegame.ComboDiscountedOfferStartTime = v, disposer);
    }

    public IReactiveProperty<bool> RateUsShownAtLeastOnce { get; }

    public IReactiveProperty<bool> ShouldShowFirestationsHUD { get; }

    public IReactiveProperty<bool> BackToCityTooltipShown { get; }

    public IReactiveProperty<bool> NoAdsDiscountedOfferShown { get; }

    public IReactiveProperty<DateTime> ComboDiscountedOfferStartTime { get; }
}

/// <summary>Has-happened flags keyed by the members of an enumeration.</summary>
public interface IOccursOncePersistence<T>
    where T : struct, Enum
{
    IReadOnlyReactiveProperty<bool> HasOccurred(T key);

    void SetOccurred(T key, bool occured);

    /// <summary>Clears every flag; properties handed out before follow.</summary>
    void Reset();
}

/// <summary>Keeps the section's key list and one property per key asked for, made on first request.</summary>
public class OccursOncePersistence<T>(OccursOnceSavegame<T> savegame, IDisposer disposer) : IOccursOncePersistence<T>
    where T : struct, Enum
{
    private readonly Dictionary<T, ReactiveProperty<bool>> _flags = [];

    public IReadOnlyReactiveProperty<bool> HasOccurred(T key) => Flag(key);

    public void SetOccurred(T key, bool occured)
    {
        var held = savegame.Keys.Contains(key);
        if (occured && !held)
            savegame.Keys.Add(key);
        else if (!occured && held)
            savegame.Keys.Remove(key);
        Flag(key).Value = occured;
    }

    public virtual void Reset()
    {
        savegame.Keys.Clear();
        foreach (var flag in _flags.Values)
            flag.Value = false;
    }

    private ReactiveProperty<bool> Flag(T key)
    {
        if (!_flags.TryGetValue(key, out var flag))
            _flags[key] = flag = new ReactiveProperty<bool>(savegame.Keys.Contains(key)).AddTo(disposer);
        return flag;
    }
}
