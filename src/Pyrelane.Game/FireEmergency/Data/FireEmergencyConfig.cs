using Pyrelane.Art.Palette;
using SkiaSharp;

namespace Pyrelane.Game.FireEmergency.Data;

/// <summary>The fire emergency's settings: the look of each danger class, the captain cards' slide and the damage numbers' colours.</summary>
public interface IFireEmergencyConfig
{
    /// <summary>Seconds the captain cards take to slide away as the battle begins.</summary>
    float CaptainSelectionHideTweenDuration { get; }

    SKColor CriticalDamageColor { get; }

    SKColor DefaultDamageColor { get; }

    /// <exception cref="InvalidOperationException">The class has no settings.</exception>
    FireEmergencyDangerSettings GetDangerSettings(FireEmergencyDangerType type);
}

/// <summary>The shipped fire-emergency settings: dangers from calm green to alarm red, each with a text that reads on it.</summary>
public sealed record FireEmergencyConfig(
    IReadOnlyList<FireEmergencyDangerSettings> DangerSettings,
    float CaptainSelectionHideTweenDuration,
    SKColor CriticalDamageColor,
    SKColor DefaultDamageColor) : IFireEmergencyConfig
{
    public static FireEmergencyConfig Shipped { get; } = new(
        DangerSettings:
        [
            new(FireEmergencyDangerType.Moderate, "DangerNameModerate", new SKColor(0x4C, 0xB8, 0x48), Colors.White),
            new(FireEmergencyDangerType.High, "DangerNameHigh", new SKColor(0xA8, 0xC8, 0x3A), Colors.Ink),
            new(FireEmergencyDangerType.VeryHigh, "DangerNameVeryHigh", new SKColor(0xF4, 0xC8, 0x30), Colors.Ink),
            new(FireEmergencyDangerType.Severe, "DangerNameSevere", new SKColor(0xF2, 0x8C, 0x28), Colors.Ink),
            new(FireEmergencyDangerType.Extreme, "DangerNameExtreme", new SKColor(0xE5, 0x50, 0x2E), Colors.White),
            new(FireEmergencyDangerType.CodeRed, "DangerNameCodeRed", new SKColor(0xC4, 0x1E, 0x2A), Colors.White),
        ],
        CaptainSelectionHideTweenDuration: 0.4f,
        CriticalDamageColor: UiColor.Yellow,
        DefaultDamageColor: UiColor.White);

    public FireEmergencyDangerSettings GetDangerSettings(FireEmergencyDangerType type) => DangerSettings.First(s => s.DangerType == type);
}
