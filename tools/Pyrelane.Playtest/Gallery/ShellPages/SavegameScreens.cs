using Pyrelane.Engine.Interface;
using Pyrelane.Game.Persistence.Errors;
using Pyrelane.Game.Persistence.Loading;
using Pyrelane.Game.Persistence.Storage;
using Pyrelane.Playtest.Gallery.StationPages;

namespace Pyrelane.Playtest.Gallery.ShellPages;

/// <summary>The savegame-error panel for two damaged savegame files, with their folder and the fresh start, in English.</summary>
public sealed class SavegameErrorPanelScreen() : PanelScreen<SavegameLoadingErrorPanelView>("en")
{
    protected override void Prepare(SavegameLoadingErrorPanelView view) => BothDamaged(view, LoadErrorReason.MigrationError);

    /// <summary>As the panel shows itself when neither file loads: the folder named, a new station offered.</summary>
    public static void BothDamaged(SavegameLoadingErrorPanelView view, LoadErrorReason reason)
    {
        view.ErrorText = reason;
        view.Folder.Visible = true;
        view.FolderPath.Text = Game.Presentation.Feedback.MailSavedPanelController.BreakablePath(
            "/home/player/.local/share/Pyrelane/savegame");
        view.StartAfresh.Visible = true;
    }
}

/// <summary>The savegame-error panel for two damaged savegame files, in German.</summary>
public sealed class SavegameErrorPanelGermanScreen() : PanelScreen<SavegameLoadingErrorPanelView>("de")
{
    protected override void Prepare(SavegameLoadingErrorPanelView view) =>
        SavegameErrorPanelScreen.BothDamaged(view, LoadErrorReason.JsonParsing);
}

/// <summary>The savegame-error panel for a savegame from a newer version of the game.</summary>
public sealed class SavegameTooNewPanelScreen() : PanelScreen<SavegameLoadingErrorPanelView>("en")
{
    protected override void Prepare(SavegameLoadingErrorPanelView view) => view.ErrorText = LoadErrorReason.SavegameVersionTooHigh;
}

/// <summary>The debug build's savegame panel with two versions of prepared savegames, the first folded open.</summary>
public sealed class CheatSavegamesPanelScreen() : PanelScreen<Game.Persistence.Cheats.CheatSavegamesView>("en")
{
    protected override void Prepare(Game.Persistence.Cheats.CheatSavegamesView view)
    {
        foreach (var (version, names, open) in new[] { ("1", new[] { "First station", "Three stations" }, true), ("45", new[] { "Event city" }, false) })
        {
            var group = new Game.Persistence.Cheats.CheatSavegameGroupView();
            group.NameLabel.Text = version;
            foreach (var name in names)
            {
                var entry = new Game.Persistence.Cheats.CheatSavegameEntryView();
                entry.NameLabel.Text = name;
                group.Add(entry);
            }

            group.IsOpened = open;
            view.Add(group);
        }
    }
}

/// <summary>The notice that progress is not being saved, over the HUD of a city, for one failure in one language.</summary>
public abstract class SaveFailureNoticeScreen(string languageCode, SaveFailure failure) : HudScreen
{
    public override void Show(InterfaceRoot root)
    {
        base.Show(root);
        var view = new SaveFailureNoticeView();
        view.Construct(root);
        SaveFailureNoticeText.Fill(view, failure, new GalleryTexts(languageCode).GetTranslation);
        view.Visible = true;
    }
}

/// <summary>A full disk, in English.</summary>
public sealed class SaveFailureDiskFullScreen() : SaveFailureNoticeScreen(
    "en", new SaveFailure(SaveFailureKind.DiskFull, "/home/player/.local/share/Pyrelane/savegame", "No space left on device"));

/// <summary>A data folder the game may not write to, in German, with a long path.</summary>
public sealed class SaveFailureNotAllowedGermanScreen() : SaveFailureNoticeScreen(
    "de", new SaveFailure(SaveFailureKind.NotAllowed, "/home/spielerin/.local/share/Pyrelane/ein-sehr-langer-ordnername/savegame",
        "Access to the path is denied."));

/// <summary>A failure the system names itself, in English.</summary>
public sealed class SaveFailureOtherScreen() : SaveFailureNoticeScreen(
    "en", new SaveFailure(SaveFailureKind.Other, "D:\\Games\\Pyrelane\\savegame", "Input/output error."));
