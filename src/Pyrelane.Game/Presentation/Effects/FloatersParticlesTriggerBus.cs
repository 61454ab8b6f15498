using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Game.Presentation.Effects;

/// <summary>Carries burst requests from the features to the effect.</summary>
public interface IFloatersParticlesTriggerBus
{
    IObservable<FloatersParticlesDto> OnPlayParticle { get; }

    void PublishPlayParticle(FloatersParticlesDto dto);
}

/// <summary>A plain stream of requests, ended with the city.</summary>
public sealed class FloatersParticlesTriggerBus(IDisposer disposer) : IFloatersParticlesTriggerBus
{
    private readonly Subject<FloatersParticlesDto> _requests = new Subject<FloatersParticlesDto>().AddTo(disposer);

    public IObservable<FloatersParticlesDto> OnPlayParticle => _requests;

    public void PublishPlayParticle(FloatersParticlesDto dto) => _requests.OnNext(dto);
}
