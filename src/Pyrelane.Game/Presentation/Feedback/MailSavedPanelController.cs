using System.Globalization;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Presentation.Feedback;

/// <summary>Opens the notice whenever a support mail was saved as a file, naming the file and the address.</summary>
public sealed class MailSavedPanelController(
    IScope scope, IPanelOpenOnTopStrategy openStrategy, IPanelControllerDependenciesProvider dependencies,
    ISupportMailOpener mail)
    : PanelController<MailSavedPanelView>(scope.Resolve<MailSavedPanelView>, openStrategy, dependencies), IInitializable
{
    private SavedMail? _shown;

    public void Initialize() => mail.OnMailSaved.Subscribe(Show).AddTo(Disposer);

    protected override void InitializeView()
    {
        View.OkButton.OnButtonClicked.Subscribe(_ => Close(false)).AddTo(Disposer);
        LocalizationService.CurrentLanguageCode.Subscribe(_ => Fill()).AddTo(Disposer);
    }

    private void Show(SavedMail saved)
    {
        _shown = saved;
        Fill();
        Open();
    }

    private void Fill()
    {
        if (_shown is not { } saved)
            return;
        var pattern = LocalizationService.Translate("MailSavedMessage");
        View.Message.Text = string.Format(CultureInfo.InvariantCulture, pattern, saved.To);
        View.PathText.Text = BreakablePath(saved.Path);
    }

    /// <summary>The path with a break allowed after every separator, so a long one wraps between folders, never inside a name.</summary>
    public static string BreakablePath(string path) => path
        .Replace("/", "/" + Engine.Text.TextLayouter.ZeroWidthBreak, StringComparison.Ordinal)
        .Replace("\\", "\\" + Engine.Text.TextLayouter.ZeroWidthBreak, StringComparison.Ordinal);
}
