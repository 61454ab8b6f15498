namespace Pyrelane.Game.Presentation.Hud;

/// <summary>The HUD's buttons that tell the event bus when they are pressed.</summary>
public enum HudButtonType
{
    Settings = 0,
    Statistics = 1,
    Shop = 2,
    CaptainCollection = 3,
    FireEmergency = 4,
    CitySelection = 5,
}
