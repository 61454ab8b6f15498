namespace Pyrelane.Game.EventCities.Decision;

/// <summary>Turns the choice of the current event city on or off; off, no event is current.</summary>
public interface IActiveEventDecisionModel
{
    void SetEnabled(bool enabled);
}
