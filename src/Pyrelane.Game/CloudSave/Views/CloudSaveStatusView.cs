using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.CloudSave.Views;

/// <summary>
/// A sub-panel that says one thing and offers a way back, a way on, or both: its icon, a heading, a paragraph, the
/// details its layout asks for and its buttons in one row. Only its layout sets one such sub-panel apart from another.
/// </summary>
public class CloudSaveStatusView : AbstractCloudSaveStatusView
{
    private readonly Label _titleText = Title();
    private readonly Label _descriptionText = Text();
    private readonly KitButton? _backButton;
    private readonly KitButton? _confirmButton;

    public CloudSaveStatusView(CloudSaveStatusLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        Status = layout.Status;
        Details = [.. (layout.Details ?? []).Select(static look => Kit.Text(string.Empty, look))];
        _backButton = layout.Back is { } back ? Button(back, ButtonLook.Secondary) : null;
        _confirmButton = layout.Confirm is { } confirm ? Button(confirm.Name, confirm.Look, confirm.Icon) : null;
        IEnumerable<Element> icon = layout.Icon is { } shown ? [Kit.Icon(shown, Sizes.LargeIcon)] : [];
        IEnumerable<Element> details = layout.DetailsInCard ? [Kit.CardColumn([.. Details])] : Details;
        Add([.. icon, _titleText, _descriptionText, .. details, Kit.Row([.. new[] { _backButton, _confirmButton }.OfType<KitButton>()])]);
    }

    public override CloudSavePanelStatus Status { get; }

    /// <exception cref="InvalidOperationException">The sub-panel has no way back.</exception>
    public KitButton BackButton => _backButton ?? throw new InvalidOperationException($"{Name} has no back button");

    /// <summary>The way on: confirm, connect or update, whatever the sub-panel's layout calls it.</summary>
    /// <exception cref="InvalidOperationException">The sub-panel has no way on.</exception>
    public KitButton ConfirmButton => _confirmButton ?? throw new InvalidOperationException($"{Name} has no confirm button");

    public string TitleText { set => _titleText.Text = value; }

    public string DescriptionText { set => _descriptionText.Text = value; }

    public string BackButtonText { set => LabelOf(BackButton).Text = value; }

    public string ConfirmButtonText { set => LabelOf(ConfirmButton).Text = value; }

    /// <summary>The texts below the paragraph, in the layout's order.</summary>
    protected IReadOnlyList<Label> Details { get; }
}
