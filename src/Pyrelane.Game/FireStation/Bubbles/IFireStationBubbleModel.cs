using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation.Unlock;

namespace Pyrelane.Game.FireStation.Bubbles;

/// <summary>What the navigation bubble of one station shows: its look, and the price or the time left of its unlock.</summary>
public interface IFireStationBubbleModel
{
    IReadOnlyReactiveProperty<FireStationBubbleState> BubbleState { get; }

    IReadOnlyReactiveProperty<bool> ShouldShowCost { get; }

    IReadOnlyReactiveProperty<double> UnlockCost { get; }

    IReadOnlyReactiveProperty<bool> CanUnlock { get; }

    /// <summary>How much of the price the city's cash covers, from 0 to 1.</summary>
    IReadOnlyReactiveProperty<double> SavedShare { get; }

    IReadOnlyReactiveProperty<double> RemainingUnlockTime { get; }

    IReadOnlyReactiveProperty<bool> ShouldShowUnlockTimer { get; }
}

/// <summary>Makes the bubble of a station.</summary>
public sealed partial class FireStationBubbleModel
{
    /// <summary>Makes the bubble over the station's unlock.</summary>
    public interface IFactory
    {
        IFireStationBubbleModel Create(IFireStationUnlockModel unlockModel);
    }
}
