/*
 * Builds a live season model for each stored season and publishes it together with its state. Each
 * value from the persistence's current-season stream resets one shared lifetime, creates the model
 * in it and makes that model current. The state properties derive from the current model and move
 * with it, and the console's reset request is passed to that same model.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.SeasonPass.Models;
using Pyrelane.Game.SeasonPass.Persistence;

namespace Pyrelane.Game.SeasonPass.Decision;

/// <summary>
/// Turns the stored season into the live season model, anew whenever the stored season changes; the old model and
/// everything it started stop before the new one is made.
/// </summary>
public sealed class SeasonPassModelProvider : ICurrentSeasonPassProvider, ISeasonPassStateProvider, ISeasonPassFeatureCheatModifier
{
    private readonly ReactiveProperty<IOptional<ISeasonPassModel>> _current;
    private readonly IMVPLogger _logger;

    public SeasonPassModelProvider(
        ISeasonPassFeaturePersistence persistence, IFactory<ISeasonPassPersistence, IDisposer, SeasonPassModel> models,
        IMVPLogger logger, IDisposer disposer)
    {
        _logger = logger;
        var modelOwner = CustomLifecycle.Create(disposer);
        _current = new ReactiveProperty<IOptional<ISeasonPassModel>>(Optional.Empty<ISeasonPassModel>()).AddTo(disposer);
        persistence.CurrentPersistence.Subscribe(stored =>
        {
            // The reset has to come before the creation: the new model registers with this same
            // owner, so a later reset would stop it too.
            modelOwner.Reset();
            _current.Value = stored.Select(p => (ISeasonPassModel)models.Create(p, modelOwner));
        }).AddTo(disposer);
        // Switch drops the previous model's state stream once another model is current; an empty
        // season yields a constant NoSeason.
        var state = _current
            .Select(static c => c.Match(static m => m.State.AsObservable(), static () => Observable.Return(SeasonPassState.NoSeason)))
            .Switch();
        // Seeded from whatever is current at this point, so a reader finds a matching state
        // without waiting for the stream.
        SeasonState = state.ToReadOnlyReactiveProperty(StateOf(_current.Value)).AddTo(disposer);
        HasSeasonInActiveState = SeasonState.Select(static s => s == SeasonPassState.Active)
            .ToReadOnlyReactiveProperty(SeasonState.Value == SeasonPassState.Active).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<IOptional<ISeasonPassModel>> Current => _current;

    public IReadOnlyReactiveProperty<bool> HasSeasonInActiveState { get; }

    public IReadOnlyReactiveProperty<SeasonPassState> SeasonState { get; }

    public void MarkCurrentSeasonAsReadyToReset()
    {
        // With no season FirstOrDefault gives null, which fails the type test and ends in the
        // error log.
        if (_current.Value.FirstOrDefault() is ISeasonPassCheatModel model)
            model.MarkAsReadyToReset();
        else
            _logger.Error("No Current Season to mark as ready to reset");
    }

    private static SeasonPassState StateOf(IOptional<ISeasonPassModel> current) =>
        current.Match(static m => m.State.Value, static () => SeasonPassState.NoSeason);
}
