namespace Pyrelane.Game.Presentation.Hud;

/// <summary>A HUD button was pressed; published before the button opens its panel, a fresh message for every press.</summary>
public sealed record HudButtonPressedEvent(HudButtonType ButtonType);
