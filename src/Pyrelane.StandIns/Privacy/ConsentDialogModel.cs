using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Services.Privacy.Consent;

namespace Pyrelane.StandIns.Privacy;

/// <summary>
/// The stand-in consent dialog: accept all, deny all, or a switch per outside service and one for personalised
/// content, then save. Closing it without a choice answers "no interaction". A switch starts off until the player
/// turns it on: nothing is agreed to before it is asked.
/// </summary>
public sealed class ConsentDialogModel
{
    private readonly Action<ConsentInteraction, ConsentDialogModel> _answer;

    internal ConsentDialogModel(
        IEnumerable<string> serviceIds, IReadOnlyDictionary<string, bool>? stored, bool? purpose4,
        Action<ConsentInteraction, ConsentDialogModel> answer)
    {
        _answer = answer;
        AnsweredBefore = stored is not null;
        Services = serviceIds
            .Select(id => new ServiceSwitch(id, new ReactiveProperty<bool>(stored?.GetValueOrDefault(id) ?? false)))
            .ToArray();
        PersonalisedContent = new ReactiveProperty<bool>(purpose4 ?? false);
    }

    /// <summary>One switch per outside service, in the order the dialog lists them.</summary>
    public IReadOnlyList<ServiceSwitch> Services { get; }

    /// <summary>Consent to personalised content from the game's backend.</summary>
    public ReactiveProperty<bool> PersonalisedContent { get; }

    public bool IsOpen { get; private set; } = true;

    /// <summary>Whether the player answered once already, so that this showing (from the settings) may be left unanswered.</summary>
    public bool AnsweredBefore { get; }

    public void AcceptAll() => Close(ConsentInteraction.AcceptAll);

    public void DenyAll() => Close(ConsentInteraction.DenyAll);

    /// <summary>Saves the switches as they stand.</summary>
    public void Save() => Close(ConsentInteraction.Granular);

    public void Dismiss() => Close(ConsentInteraction.NoInteraction);

    private void Close(ConsentInteraction interaction)
    {
        if (!IsOpen)
            return;
        IsOpen = false;
        _answer(interaction, this);
    }
}
