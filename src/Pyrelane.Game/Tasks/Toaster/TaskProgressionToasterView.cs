using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Tasks.Toaster;

/// <summary>The column near the top where a task's progress slides in while its room's panel is open.</summary>
public sealed class TaskProgressionToasterView : Element
{
    public TaskProgressionToasterView()
    {
        Name = "TaskToaster";
        this.At(Anchors.Top, 0, Top);
        Fit = Fit.Both;
        ActiveToasterContainerTransform = new Element
        {
            Name = "TaskToastersShown",
            Layout = StackLayout.Column(Sizes.SmallGap, CrossAlign.Center),
            Fit = Fit.Both,
        };
        InactiveToasterContainerTransform = new Element { Name = "TaskToastersHidden", Visible = false, IgnoreLayout = true };
        Add(ActiveToasterContainerTransform, InactiveToasterContainerTransform);
        Visible = false;
    }

    /// <summary>Where the column starts below the canvas's top.</summary>
    public const float Top = Sizes.HeaderHeight + (Sizes.LargeGap * 2);

    /// <summary>How far down the column reaches with one task's progress in it.</summary>
    public const float Bottom = Top + Hud.TaskSlotView.SlotHeight;

    public Element ActiveToasterContainerTransform { get; }

    public Element InactiveToasterContainerTransform { get; }

    public void SetActive(bool value) => Visible = value;

    [Inject]
    public void Construct(InterfaceRoot root) => root.Layer(UiLayer.BelowTutorial).Add(this);
}
