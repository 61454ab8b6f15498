using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.Economy.Statistics;

/// <summary>The HUD's statistics button in the bubble column, with a badge while there is something new to read.</summary>
public sealed class StatisticsBubbleView : Element
{
    private readonly Element _placeHolder = new() { Name = "StatisticsBubblePlace" };
    private InterfaceRoot? _root;
    private UiLayer _layer = UiLayer.Hud;
    private (Anchors Anchors, System.Numerics.Vector2 Pivot, System.Numerics.Vector2 Position) _inColumn;

    public StatisticsBubbleView()
    {
        Name = "StatisticsBubble";
        Fit = Fit.Both;
        Button = Kit.HudButton(IconName.Chart, "Statistics.Bubble");
        NotificationIcon = Kit.Badge("!").At(Anchors.TopRight, 12, -12);
        NotificationIcon.HitTest = HitTest.None;
        NotificationIcon.Visible = false;
        Button.Add(NotificationIcon);
        Add(Button);
    }

    public KitButton Button { get; }

    public Element NotificationIcon { get; }

    public bool IsNotificationVisible
    {
        set => NotificationIcon.Visible = value;
    }

    public bool IsVisible
    {
        set => Visible = value;
    }

    public void EnableReactiveButton(bool value) => Button.Interactable = value;

    /// <summary>
    /// The layer the bubble is drawn on, the HUD's at first. A lesson lifts it over its cover to have it pressed: it
    /// then stands on that layer exactly where it stood, its place in the column kept free, until it is put back.
    /// </summary>
    public UiLayer SortingLayerId
    {
        get => _layer;
        set
        {
            if (value == _layer || _root is null)
                return;
            if (value == UiLayer.Hud)
            {
                ResetSortingLayerId();
                return;
            }

            var bounds = CanvasBounds;
            if (_layer == UiLayer.Hud && Parent is { } column)
            {
                _inColumn = (Anchors, Pivot, Position);
                _placeHolder.Size = bounds.Size;
                column.Insert(column.Children.ToList().IndexOf(this), _placeHolder);
            }

            Parent?.Remove(this);
            _root.Layer(value).Add(this);
            this.At(Anchors.TopLeft, bounds.Position.X, bounds.Position.Y);
            _layer = value;
        }
    }

    /// <summary>Puts the bubble back into its place in the HUD's column.</summary>
    public void ResetSortingLayerId()
    {
        if (_layer == UiLayer.Hud || _placeHolder.Parent is not { } column)
            return;
        Parent?.Remove(this);
        (Anchors, Pivot, Position) = _inColumn;
        column.Insert(column.Children.ToList().IndexOf(_placeHolder), this);
        column.Remove(_placeHolder);
        _layer = UiLayer.Hud;
    }

    [Inject]
    public void Construct(HudView hud, InterfaceRoot root, ILocalizationService localization)
    {
        _root = root;
        hud.BubbleGroup.Add(this);
        localization.CurrentLanguageCode.Subscribe(_ => Button.Label!.Text = localization.Translate("Statistics.Bubble"));
    }
}
