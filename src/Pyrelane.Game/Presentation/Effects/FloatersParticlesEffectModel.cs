using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Game.Presentation.Effects;

/// <summary>The burst to play now, its number of icons held to what the screen can take.</summary>
public interface IFloatersParticlesEffectModel
{
    IObservable<FloatersParticlesDto> OnPlayParticles { get; }
}

/// <summary>Caps each request and hands it on; a negative count plays nothing.</summary>
public sealed class FloatersParticlesEffectModel : IFloatersParticlesEffectModel
{
    private readonly Subject<FloatersParticlesDto> _bursts;

    public FloatersParticlesEffectModel(IFloatersParticlesTriggerBus bus, IMVPLogger logger, IDisposer disposer)
    {
        _bursts = new Subject<FloatersParticlesDto>().AddTo(disposer);
        bus.OnPlayParticle.Subscribe(dto =>
        {
            var max = dto.Config.MaxParticlesAmount;
            // A large reward asks for more icons than fly at once every time; that is the cap at work, not a fault, so
            // the line stays out of a player's log.
            if (dto.Amount > max)
                logger.Debug("Tried to spawn more than {0} -> Cap to {1}", max, max);
            _bursts.OnNext(dto with { Amount = Math.Clamp(dto.Amount, 0, max) });
        }).AddTo(disposer);
    }

    public IObservable<FloatersParticlesDto> OnPlayParticles => _bursts;
}
