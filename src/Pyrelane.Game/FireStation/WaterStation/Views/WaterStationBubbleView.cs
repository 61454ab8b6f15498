using System.Numerics;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.FireStation.WaterStation.Views;

/// <summary>
/// The HUD bubble of the water station: a button that flies the camera there, a warning badge while water holds back
/// the city's income, and the point tutorial arrows aim at. It grows while the camera is near the station.
/// </summary>
public sealed class WaterStationBubbleView : Element
{
    /// <summary>
    /// How much larger the bubble stands while the camera is near: then it fills its box in the column, and otherwise
    /// it is drawn that much smaller inside it, so its picture never reaches past its box.
    /// </summary>
    public const float K_scaleValue = 1.2f;
    private readonly Box _bottleneckNotification = Kit.Badge("!").At(Anchors.TopRight);

    public WaterStationBubbleView(string label)
    {
        Name = "WaterStationBubble";
        BubbleButton = Kit.HudButton(IconName.ItemWaterTower, label);
        Size = BubbleButton.Size;
        Pivot = new Vector2(0.5f, 0.5f);
        ScaledUp = false;
        _bottleneckNotification.Name = "WaterBottleneck";
        _bottleneckNotification.Visible = false;
        TutorialAnchor = new Element { Name = "TutorialAnchor", Anchors = Anchors.Center, Size = Vector2.Zero };
        Add(BubbleButton, _bottleneckNotification, TutorialAnchor);
    }

    public KitButton BubbleButton { get; }

    public Element TutorialAnchor { get; }

    public bool ScaledUp
    {
        set => Scale = new Vector2(value ? 1 : 1 / K_scaleValue);
    }

    public bool ShowBottleneckNotification
    {
        get => _bottleneckNotification.Visible;
        set => _bottleneckNotification.Visible = value;
    }
}
