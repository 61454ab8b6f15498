/*
 * Builds the consent dialog over a ConsentDialogModel and turns clicks into calls on it. The
 * switches write straight into the model's reactive properties, so Save passes no values and the
 * model answers with whatever they hold by then. A button click does not take the view down by
 * itself: ConsentDialogPresenter calls Close when the consent service's dialog value changes.
 */
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Pointer;

namespace Pyrelane.StandIns.Privacy;

/// <summary>
/// The consent service's dialog as the player sees it: what the game asks to share, accept all, deny all, and a
/// switch per outside service and for personalised content with a save button. It says that it is a stand-in.
/// </summary>
public sealed class ConsentDialogView : Element
{
    private readonly List<IDisposable> _subscriptions = [];

    public ConsentDialogView(ConsentDialogModel model, Func<string, string> term)
    {
        Name = "ConsentDialog";
        Anchors = Anchors.Stretch;
        HitTest = HitTest.Block;
        AcceptAllButton = Kit.Button(term("ConsentAcceptAll"), ButtonLook.Primary);
        DenyAllButton = Kit.Button(term("ConsentDenyAll"), ButtonLook.Plain);
        SaveButton = Kit.Button(term("ConsentSave"), ButtonLook.Secondary);
        AcceptAllButton.Name = "ConsentAcceptAll";
        DenyAllButton.Name = "ConsentDenyAll";
        SaveButton.Name = "ConsentSave";
        // ToArray runs Switch once per entry, creating each toggle and its subscription here; the
        // personalised content switch comes last.
        var switches = model.Services
            .Select(service => Switch(term(ServiceTerm(service.ServiceId)), service.IsOn))
            .Append(Switch(term("ConsentPersonalisedContent"), model.PersonalisedContent))
            .ToArray();
        var dialog = Kit.Dialog(term("ConsentTitle"),
            [
                Kit.Caption(term("ConsentStandIn")),
                Kit.Paragraph(term("ConsentQuestion")),
                Kit.Row(AcceptAllButton, DenyAllButton),
                .. switches,
                SaveButton,
            ]);
        dialog.Name = "ConsentPanel";
        // Hidden, so the panel itself offers no way out without a choice; the presenter's Back can
        // still dismiss a dialog that was answered before.
        dialog.CloseButton.Visible = false;
        Add(Kit.Dimmer(), dialog);
        _subscriptions.Add(AcceptAllButton.OnButtonClicked.Subscribe(_ => model.AcceptAll()));
        _subscriptions.Add(DenyAllButton.OnButtonClicked.Subscribe(_ => model.DenyAll()));
        _subscriptions.Add(SaveButton.OnButtonClicked.Subscribe(_ => model.Save()));
    }

    public KitButton AcceptAllButton { get; }

    public KitButton DenyAllButton { get; }

    public KitButton SaveButton { get; }

    /// <summary>
    /// Ends the click subscriptions and detaches the view without answering the model; with no
    /// parent, the removal is skipped.
    /// </summary>
    public void Close()
    {
        foreach (var subscription in _subscriptions)
            subscription.Dispose();
        Parent?.Remove(this);
    }

    /// <summary>
    /// The toggle reads the property only once, at creation, so later changes made elsewhere do not
    /// move it.
    /// </summary>
    private Element Switch(string label, Foundation.Reactive.Values.ReactiveProperty<bool> isOn)
    {
        var toggle = Kit.Toggle(isOn.Value);
        toggle.Name = label;
        _subscriptions.Add(toggle.Button.OnButtonClicked.Subscribe(_ =>
        {
            // Flip first, then copy: a click on an off switch stores true.
            toggle.IsOn = !toggle.IsOn;
            isOn.Value = toggle.IsOn;
        }));
        return Kit.SpreadRow(Kit.Paragraph(label).Grow(), toggle);
    }

    /// <summary>The term of a consent service's switch.</summary>
    public static string ServiceTerm(string serviceId) => "ConsentService." + serviceId;
}
