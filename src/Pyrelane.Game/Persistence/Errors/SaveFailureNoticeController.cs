using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Persistence.Storage;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.Persistence.Errors;

/// <summary>
/// Shows the notice once at the start of every failure streak of the savegame's writes, and takes it away when the
/// streak ends; a notice put away stays away for the rest of its streak. The game keeps saving all the while.
/// </summary>
public sealed class SaveFailureNoticeController(
    SaveFailureNoticeView view, ISavegameWriteHealth health, ILocalizationService localization, IMVPLogger logger,
    IDisposer disposer) : IInitializable
{
    private SaveFailure? _streak;

    public void Initialize()
    {
        health.Failure.Subscribe(Follow).AddTo(disposer);
        view.OkButton.OnButtonClicked.Subscribe(_ => view.Visible = false).AddTo(disposer);
        localization.CurrentLanguageCode.Subscribe(_ => Fill()).AddTo(disposer);
    }

    private void Follow(SaveFailure? failure)
    {
        _streak = failure;
        if (failure is null)
        {
            if (view.Visible)
                logger.Log(LogLevel.Trace, "Saving works again; the save failure notice is taken away.", null, null);
            view.Visible = false;
            return;
        }

        Fill();
        view.Visible = true;
        logger.Log(LogLevel.Trace, $"Progress cannot be saved ({failure.Kind}); the save failure notice is shown.", null, null);
    }

    private void Fill()
    {
        if (_streak is { } failure)
            SaveFailureNoticeText.Fill(view, failure, localization.GetTranslation);
    }
}
