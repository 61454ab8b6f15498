/*
 * Wires the two buttons of the feedback dialog to their outcomes, with the view resolved from the
 * scope and the mail's subject and body read from the config at the click.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Services.Privacy;

namespace Pyrelane.Game.Presentation.Feedback;

/// <summary>Binds the feedback offer: yes opens the feedback mail, no closes.</summary>
public sealed class GiveFeedbackPanelController(
    IScope scope, IPanelOpenOnTopStrategy openStrategy, IPanelControllerDependenciesProvider dependencies,
    IFeedbackConfig config, ISupportMailOpener mail)
    : PanelController<GiveFeedbackPanelView>(scope.Resolve<GiveFeedbackPanelView>, openStrategy, dependencies)
{
    protected override void InitializeView()
    {
        View.YesButton.OnButtonClicked.Subscribe(_ =>
        {
            // Closing comes first, so a saved-mail notice raised by the opener follows this
            // dialog's close.
            Close(true);
            mail.Open(config.FeedbackEmailSubject, config.FeedbackEmailBody);
        }).AddTo(Disposer);
        View.NoButton.OnButtonClicked.Subscribe(_ => Close(false)).AddTo(Disposer);
    }
}
