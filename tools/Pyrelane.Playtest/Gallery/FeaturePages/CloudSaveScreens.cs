using Pyrelane.Engine;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Tweens;
using Pyrelane.Game.CloudSave;
using Pyrelane.Game.CloudSave.Controllers;
using Pyrelane.Game.CloudSave.Texts;
using Pyrelane.Game.CloudSave.Views;
using Pyrelane.Game.Settings;
using Pyrelane.Playtest.Gallery.ShellPages;
using Pyrelane.Playtest.Gallery.StationPages;
using Pyrelane.Services.Integration.CloudSave.Metadata;

namespace Pyrelane.Playtest.Gallery.FeaturePages;

/// <summary>
/// The cloud-save panel on one sub-panel, its texts written by the panel's own strategies in one of the shipped
/// languages, the conflict's savegames and the error's code filled as their controllers fill them.
/// </summary>
public abstract class CloudSaveScreen(CloudSavePanelStatus status, string languageCode) : GalleryScreen
{
    public override Type? PanelView => typeof(CloudSaveMasterPanelView);

    public override void Show(InterfaceRoot root)
    {
        var tweens = new TweenRunner(new PlaytestLog());
        var texts = new GalleryTexts(languageCode);
        var view = new CloudSaveMasterPanelView();
        view.Construct(root, tweens, texts);
        var strategies = new CloudSaveStatusLocalizationStrategyFactory(texts);
        foreach (var sub in view.StatusViews)
        {
            strategies.CreateStrategy(sub).Localize();
            sub.IsVisible = sub.Status == status;
        }

        var conflict = view.ConflictStatusView;
        CloudSaveConflictStatusController.Fill(conflict.LocalItemView,
            Savegame(new DateTime(2030, 12, 4, 9, 0, 0, DateTimeKind.Utc), new DateTime(2030, 12, 28, 18, 0, 0, DateTimeKind.Utc), TimeSpan.FromHours(76)),
            isLonger: false, texts);
        CloudSaveConflictStatusController.Fill(conflict.RemoteItemView,
            Savegame(new DateTime(2030, 11, 30, 9, 0, 0, DateTimeKind.Utc), new DateTime(2030, 12, 29, 18, 0, 0, DateTimeKind.Utc), TimeSpan.FromHours(122)),
            isLonger: true, texts);
        view.ErrorStatusView.ErrorCodeText = string.Format(
            texts.CurrentCulture, texts.GetTranslation("ErrorCode") ?? "{0}", 2003);
        view.ErrorStatusView.ErrorMessageText = "CloudSave Sync Error: RemoteSavegameMetaDataInvalid";
        view.Open();
        tweens.Update(new FrameTime(0, 1, 0, 1, 1));
    }

    private static CloudSaveMetadataModel Savegame(DateTime created, DateTime modified, TimeSpan played)
    {
        var model = new CloudSaveMetadataModel(new CloudSaveMetadataFactory());
        model.Update(new CloudSaveMetadata("gallery", 45, created, modified, played.Ticks, "gallery-device", null), exists: true, cloudVersion: 3);
        return model;
    }
}

/// <summary>This device's savegame and the cloud's side by side, the cloud's played longer and so in the better look.</summary>
public sealed class CloudSaveConflictScreen() : CloudSaveScreen(CloudSavePanelStatus.Conflict, "en");

/// <summary>The conflict in German, whose words run longer.</summary>
public sealed class CloudSaveConflictGermanScreen() : CloudSaveScreen(CloudSavePanelStatus.Conflict, "de");

public sealed class CloudSaveUploadScreen() : CloudSaveScreen(CloudSavePanelStatus.Upload, "en");

public sealed class CloudSaveDownloadScreen() : CloudSaveScreen(CloudSavePanelStatus.Download, "en");

public sealed class CloudSaveCancelScreen() : CloudSaveScreen(CloudSavePanelStatus.Cancel, "en");

public sealed class CloudSaveSynchronizedScreen() : CloudSaveScreen(CloudSavePanelStatus.Synchronized, "en");

public sealed class CloudSaveNoInternetScreen() : CloudSaveScreen(CloudSavePanelStatus.NoInternet, "en");

public sealed class CloudSaveConnectScreen() : CloudSaveScreen(CloudSavePanelStatus.GooglePlay, "en");

public sealed class CloudSaveOtherDeviceSignInScreen() : CloudSaveScreen(CloudSavePanelStatus.GameCenter, "en");

public sealed class CloudSaveUpdateScreen() : CloudSaveScreen(CloudSavePanelStatus.Update, "en");

/// <summary>The error with the code and message of the failure it shows.</summary>
public sealed class CloudSaveErrorScreen() : CloudSaveScreen(CloudSavePanelStatus.GenericError, "en");

/// <summary>The settings with the cloud-save entry warning of a conflict.</summary>
public sealed class CloudSaveSettingsWarningScreen() : TextFilledPanelScreen<SettingsPanelView>("en")
{
    protected override void Fill(SettingsPanelView view, GalleryTexts texts)
    {
        SettingsPanelScreen.FillAsOnDesktop(view);
        view.CloudSaveBadge.Visible = true;
    }
}

/// <summary>The gear over the HUD with its warning mark while a cloud-save conflict waits.</summary>
public sealed class CloudSaveGearWarningScreen : HudScreen
{
    public override void Show(InterfaceRoot root)
    {
        base.Show(root);
        var gear = new SettingsButtonView();
        gear.WarningMark.Visible = true;
        root.Layer(UiLayer.Hud).Add(gear.Root);
    }
}
