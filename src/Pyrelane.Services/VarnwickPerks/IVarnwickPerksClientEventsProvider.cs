using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Services.VarnwickPerks;

/// <summary>The game's moments the offer waits for.</summary>
public interface IVarnwickPerksClientEventsProvider
{
    IReadOnlyReactiveProperty<bool> IsTutorialCompleted { get; }

    /// <summary>True once the start-up popups have reached the offer's turn.</summary>
    IReadOnlyReactiveProperty<bool> CanShowPopupAtStart { get; }
}
