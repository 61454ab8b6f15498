using SkiaSharp;

namespace Pyrelane.Game.FireEmergency.Data;

/// <summary>The look of one danger class: its name's term and the label's background and text colours.</summary>
public sealed record FireEmergencyDangerSettings(FireEmergencyDangerType DangerType, string NameTerm, SKColor Color, SKColor TextColor);
