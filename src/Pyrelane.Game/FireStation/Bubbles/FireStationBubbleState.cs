namespace Pyrelane.Game.FireStation.Bubbles;

/// <summary>How a station's navigation bubble shows.</summary>
public enum FireStationBubbleState
{
    GreyedOut = 0,
    Visible = 1,
    Hidden = 2,
}
