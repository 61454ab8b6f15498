using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Shell.Extensions;

/// <summary>One chosen value that listeners follow.</summary>
public interface ISelectionModel<T>
{
    IReadOnlyReactiveProperty<T> Selected { get; }

    /// <summary>Chooses <paramref name="value"/>; listeners hear of it only when it differs from the chosen one.</summary>
    void Select(T value);
}
