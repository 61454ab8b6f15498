using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.FireEmergency.Lobby;

/// <summary>The fight's numbers: the squad's and the fire's strength, the time left, and the fire's health with a trailing damage bar.</summary>
public sealed class BattleHudView : Element
{
    public BattleHudView()
    {
        Name = "BattleHud";
        Layout = StackLayout.Column(Sizes.SmallGap, CrossAlign.Stretch);
        Fit = Fit.Height;
        PlayerStrengthText = Kit.Heading(string.Empty);
        PlayerStrengthText.Name = "PlayerStrength";
        EmergencyNameText = Kit.Heading(string.Empty);
        EmergencyStrengthText = Kit.Heading(string.Empty);
        EmergencyStrengthText.Name = "EmergencyStrength";
        RemainingTimeText = Kit.Heading(string.Empty);
        RemainingTimeText.Name = "TimeLeft";
        DamageBar = Kit.Bar(1, ButtonLook.Accent);
        DamageBar.Name = "DamageBar";
        HealthBar = Kit.Bar(1, ButtonLook.Danger, string.Empty);
        HealthBar.Name = "HealthBar";
        HealthText = HealthBar.Label!;
        Add(Kit.SpreadRow(
                Kit.Row(Kit.Icon(IconName.Chief, Sizes.SmallIcon), PlayerStrengthText),
                Kit.Row(Kit.Icon(IconName.Clock, Sizes.SmallIcon), RemainingTimeText),
                Kit.Row(Kit.Icon(IconName.Flame, Sizes.SmallIcon), EmergencyNameText, EmergencyStrengthText)),
            HealthBar,
            DamageBar);
    }

    public Label PlayerStrengthText { get; }

    public Label EmergencyNameText { get; }

    public Label EmergencyStrengthText { get; }

    public Label RemainingTimeText { get; }

    public Label HealthText { get; }

    public Bar HealthBar { get; }

    /// <summary>Trails the health bar: it follows a drop after <see cref="DamageBarDelay"/> seconds.</summary>
    public Bar DamageBar { get; }

    public const float DamageBarDelay = 0.5f;

    public const float DamageBarDuration = 0.3f;
}
