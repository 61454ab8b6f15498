/*
 * Gives the sub-panels their common column layout and the helpers that make their labels and
 * buttons. Texts start empty and are written later through the views' setters.
 */
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.CloudSave.Views;

/// <summary>One sub-panel of the cloud-save panel: a column of texts and buttons, shown while its status is chosen.</summary>
public abstract class AbstractCloudSaveStatusView : Element
{
    protected AbstractCloudSaveStatusView()
    {
        // The runtime type's name is used, so each subclass is named after itself.
        Name = GetType().Name;
        Fit = Fit.Height;
        Layout = StackLayout.Column(Sizes.Gap);
        // Sub-panels start hidden and appear only once IsVisible is set.
        Visible = false;
    }

    public abstract CloudSavePanelStatus Status { get; }

    public bool IsVisible
    {
        get => Visible;
        set => Visible = value;
    }

    protected static Label Title() => Kit.Heading(string.Empty);

    protected static Label Text() => Kit.Paragraph(string.Empty);

    protected static KitButton Button(string name, ButtonLook look, Art.Icons.IconName? icon = null)
    {
        // The label is empty until a text setter fills it through LabelOf.
        var button = Kit.Button(string.Empty, look, icon).Grow();
        button.Name = name;
        return button;
    }

    protected static Label LabelOf(KitButton button) => button?.Label ?? throw new ArgumentNullException(nameof(button));
}
