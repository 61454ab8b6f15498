using System.Globalization;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Persistence.Storage;
using Pyrelane.Game.Presentation.Feedback;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.Persistence.Errors;

/// <summary>
/// A calm card at the top of the screen saying that progress is not reaching the disk, and why. It covers nothing
/// else, so the game plays on beneath it, and its one button puts it away.
/// </summary>
public sealed class SaveFailureNoticeView : Box
{
    public SaveFailureNoticeView()
    {
        Name = "SaveFailureNotice";
        this.At(Anchors.Top, 0, Sizes.HeaderHeight + (Sizes.LargeGap * 2));
        Width = Sizes.DialogWidth;
        Fit = Fit.Height;
        Color = Colors.Paper;
        OutlineColor = Colors.Ink;
        OutlineWidth = Sizes.Outline;
        CornerRadius = Sizes.CardRadius;
        HitTest = HitTest.Block;
        Layout = StackLayout.Column(Sizes.Gap);
        Padding = Insets.All(Sizes.LargeGap);
        Title = Kit.Heading(string.Empty);
        Title.Name = "SaveFailureTitle";
        Title.Grow = 1;
        Title.Fit = Fit.Height;
        var heading = Kit.Row(Kit.Icon(IconName.Info), Title);
        heading.Fit = Fit.Height;
        Message = Kit.Paragraph(string.Empty);
        Message.Name = "SaveFailureMessage";
        Folder = Kit.Caption(string.Empty);
        Folder.Name = "SaveFailureFolder";
        OkButton = Kit.Button(string.Empty, ButtonLook.Secondary);
        OkButton.Name = "SaveFailureOk";
        Add(heading, Message, Folder, OkButton);
        Visible = false;
    }

    public Label Title { get; }

    public Label Message { get; }

    /// <summary>The data folder, for the failures where the player has to look at it.</summary>
    public Label Folder { get; }

    /// <summary>Puts the notice away until saving has worked and failed again.</summary>
    public KitButton OkButton { get; }

    [Inject]
    public void Construct(InterfaceRoot root) => root.Layer(UiLayer.PanelsAboveTutorial).Add(this);
}

/// <summary>The notice's words for each kind of failure.</summary>
public static class SaveFailureNoticeText
{
    public const string TitleTerm = "SaveFailureTitle";
    public const string OkTerm = "SaveFailureOk";
    public const string DiskFullTerm = "SaveFailureDiskFull";
    public const string NotAllowedTerm = "SaveFailureNotAllowed";
    public const string OtherTerm = "SaveFailureOther";
    public const string FolderTerm = "SaveFailureFolder";

    public static string TermFor(SaveFailureKind kind) => kind switch
    {
        SaveFailureKind.DiskFull => DiskFullTerm,
        SaveFailureKind.NotAllowed => NotAllowedTerm,
        _ => OtherTerm,
    };

    /// <summary>Fills <paramref name="view"/> for <paramref name="failure"/> in the current language.</summary>
    public static void Fill(SaveFailureNoticeView view, SaveFailure failure, Func<string, string?> translate)
    {
        view.Title.Text = translate(TitleTerm) ?? TitleTerm;
        view.OkButton.LabelText = translate(OkTerm) ?? OkTerm;
        var message = translate(TermFor(failure.Kind)) ?? TermFor(failure.Kind);
        view.Message.Text = string.Format(CultureInfo.InvariantCulture, message, failure.Detail);
        // A full disk is the device's, not the folder's; for the rest the player may have to look at the folder.
        view.Folder.Visible = failure.Kind != SaveFailureKind.DiskFull;
        var folder = translate(FolderTerm) ?? "{0}";
        view.Folder.Text = string.Format(
            CultureInfo.InvariantCulture, folder, MailSavedPanelController.BreakablePath(failure.Folder));
    }
}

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
