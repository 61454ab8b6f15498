using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Hud;

namespace Pyrelane.Game.Tasks;

/// <summary>
/// The HUD's task area along the bottom edge: the row of task slots. It is shown or hidden as a whole, and a lesson
/// can lift it over its cover, where it stands exactly where it stood in the HUD until it is put back.
/// </summary>
public sealed class TaskHudDisplayView : Element, ITaskHudDisplayView
{
    private InterfaceRoot? _root;
    private Element? _home;
    private UiLayer _layer = UiLayer.Hud;

    public TaskHudDisplayView()
    {
        Name = "TaskHud";
        Fit = Fit.Height;
        Layout = StackLayout.Column(Sizes.SmallGap, CrossAlign.Center);
        this.At(Anchors.Bottom, 0, -Sizes.ScreenMargin);
        Width = Sizes.Column - 2 * Sizes.ScreenMargin;
        Visible = false;
        Add(Slots);
    }

    /// <summary>The row of task slots.</summary>
    public TaskSlotsDisplayView Slots { get; } = new();

    public bool IsVisible
    {
        get => Visible;
        set => Visible = value;
    }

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
            Parent?.Remove(this);
            _root.Layer(value).Add(this);
            this.At(Anchors.TopLeft, bounds.Position.X, bounds.Position.Y);
            _layer = value;
        }
    }

    public void ResetSortingLayerId()
    {
        if (_layer == UiLayer.Hud || _home is null)
            return;
        Parent?.Remove(this);
        this.At(Anchors.Bottom, 0, -Sizes.ScreenMargin);
        _home.Add(this);
        _layer = UiLayer.Hud;
    }

    [Inject]
    public void Construct(HudView hud, InterfaceRoot root)
    {
        _root = root;
        _home = hud.Frame;
        _home.Add(this);
    }
}
