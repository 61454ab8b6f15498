using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Presentation.Hud;

/// <summary>One feature's saved switch: every change is written into its record at once.</summary>
public interface IFeatureBlockerPersistence
{
    FeatureId FeatureId { get; }

    IReactiveProperty<bool> IsBlocked { get; }
}

/// <summary>A blocker over its savegame record; the switch and its write-back belong to the given owner.</summary>
public sealed class FeatureBlockerPersistence : IFeatureBlockerPersistence
{
    public FeatureBlockerPersistence(FeatureBlockerSavegame record, IDisposer disposer)
    {
        FeatureId = record.FeatureId;
        IsBlocked = new ReactiveProperty<bool>(record.IsBlocked).AddTo(disposer);
        IsBlocked.SkipLatestValueOnSubscribe().Subscribe(blocked => record.IsBlocked = blocked).AddTo(disposer);
    }

    public FeatureId FeatureId { get; }

    public IReactiveProperty<bool> IsBlocked { get; }
}
