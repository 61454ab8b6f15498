/*
 * Passes load errors from callers of OpenErrorPanel to subscribers of OnError through one subject,
 * so callers need no reference to the panel or its controller.
 */
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.Persistence.Loading;

namespace Pyrelane.Game.Persistence.Errors;

/// <summary>Asks for the savegame-error panel; the panel's controller listens to <see cref="OnError"/>.</summary>
public interface ISavegameLoadingErrorPanelTrigger
{
    IObservable<ILoadError> OnError { get; }

    void OpenErrorPanel(ILoadError error);
}

/// <inheritdoc cref="ISavegameLoadingErrorPanelTrigger" />
public sealed class SavegameLoadingErrorPanelTrigger : ISavegameLoadingErrorPanelTrigger, IDisposable
{
    private readonly Subject<ILoadError> _onError = new();

    public IObservable<ILoadError> OnError => _onError;

    /// <summary>
    /// SavegameLoadingErrorPanelController keeps the error it receives as LastError, so a second
    /// call also replaces what the support mail reports.
    /// </summary>
    public void OpenErrorPanel(ILoadError error) => _onError.OnNext(error);

    public void Dispose() => _onError.Dispose();
}
