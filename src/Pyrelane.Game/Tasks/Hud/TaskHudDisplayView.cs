using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Hud;

namespace Pyrelane.Game.Tasks.Hud;

/// <summary>
/// The HUD's task area at the head of the right-hand column, under the resource bar: the column of task slots. It is
/// shown or hidden as a whole, and a lesson can lift it over its cover, where it stands exactly where it stood in the
/// HUD until it is put back.
/// </summary>
public sealed class TaskHudDisplayView : Element, ITaskHudDisplayView
{
    private InterfaceRoot? _root;
    private HudView? _hud;
    private Element? _home;
    private UiLayer _layer = UiLayer.Hud;

    public TaskHudDisplayView()
    {
        Name = "TaskHud";
        Fit = Fit.Both;
        Layout = StackLayout.Column(0, CrossAlign.End);
        // Room under the column for the arrow a lesson points down at the boost's button with, so it never covers
        // the last task.
        Padding = new Insets(0, 0, 0, Sizes.Icon);
        Visible = false;
        Add(Slots);
    }

    /// <summary>The column of task slots.</summary>
    public TaskSlotsDisplayView Slots { get; } = new();

    public bool IsVisible
    {
        get => Visible;
        set => Visible = value;
    }

    /// <summary>
    /// Whether a panel over the city hides the slots: they go, but their room in the column stays, so the buttons
    /// under them never slide up under the player's pointer while the panel opens and closes.
    /// It fades out wholly meanwhile, which tells the HUD that the room it keeps covers nothing of the city.
    /// </summary>
    public bool IsCovered
    {
        get => !Slots.SlotParentTransform.Visible;
        set
        {
            Slots.SlotParentTransform.Visible = !value;
            Alpha = value ? 0 : 1;
        }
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

    /// <summary>Fits the slots to the window's shape; a row across the top keeps the side bubbles below it.</summary>
    public bool FitTo(ITaskSystemConfig config)
    {
        var changed = Slots.FitTo(config, _root);
        _hud?.KeepBubblesBelow(Slots.Across ? Slots : null);
        return changed;
    }

    public void ResetSortingLayerId()
    {
        if (_layer == UiLayer.Hud || _home is null)
            return;
        Parent?.Remove(this);
        this.At(Anchors.TopLeft);
        _home.Insert(0, this);
        _layer = UiLayer.Hud;
    }

    [Inject]
    public void Construct(HudView hud, InterfaceRoot root)
    {
        _root = root;
        _hud = hud;
        _home = hud.RightColumn;
        _home.Insert(0, this);
    }
}
