using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Captains.Effects;

/// <summary>Puts an effect onto an area's station and takes it off again; it holds at most one application.</summary>
public interface ICaptainEffectApplicationStrategy
{
    void Apply(AreaId areaId);

    void Cancel();

    bool IsApplicableToArea(AreaType areaType);
}
