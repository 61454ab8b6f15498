using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Operations.Staff;

/// <summary>Chooses the room every member cools down in next: the kitchen and the bathroom in turn, for all staff.</summary>
public interface ICooldownAreaDecider
{
    AreaType ChooseCooldownArea();
}

/// <inheritdoc cref="ICooldownAreaDecider"/>
public sealed class CooldownAreaDecider : ICooldownAreaDecider
{
    private bool _bathroomNext;

    public AreaType ChooseCooldownArea()
    {
        var area = _bathroomNext ? AreaType.Bathroom : AreaType.Kitchen;
        _bathroomNext = !_bathroomNext;
        return area;
    }
}
