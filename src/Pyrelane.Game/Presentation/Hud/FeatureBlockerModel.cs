using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Presentation.Hud;

/// <summary>Hides or holds back one feature while the player is not meant to use it; the last call wins.</summary>
public interface IFeatureBlockerModel
{
    IReadOnlyReactiveProperty<bool> IsBlocked { get; }

    void SetIsBlocking(bool value);

    void Unblock();
}

/// <summary>A blocker that reads and writes its saved switch.</summary>
public sealed class FeatureBlockerModel(IFeatureBlockerPersistence persistence) : IFeatureBlockerModel
{
    public IReadOnlyReactiveProperty<bool> IsBlocked => persistence.IsBlocked;

    public void SetIsBlocking(bool value) => persistence.IsBlocked.Value = value;

    public void Unblock() => SetIsBlocking(false);
}
