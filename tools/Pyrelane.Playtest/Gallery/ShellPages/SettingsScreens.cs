using Pyrelane.Engine;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Game.Presentation.Feedback;
using Pyrelane.Game.Settings;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Playtest.Gallery.ShellPages;

/// <summary>A panel view filled the way its controller fills it, opened and settled, in one of the shipped languages.</summary>
public abstract class TextFilledPanelScreen<T>(string languageCode) : GalleryScreen
    where T : PanelView, new()
{
    public override Type? PanelView => typeof(T);

    public override void Show(InterfaceRoot root)
    {
        var tweens = new TweenRunner(new PlaytestLog());
        var view = new T();
        var texts = new GalleryTexts(languageCode);
        view.Construct(root, tweens, texts);
        Fill(view, texts);
        view.Open();
        tweens.Update(new FrameTime(0, 1, 0, 1, 1));
    }

    protected abstract void Fill(T view, GalleryTexts texts);
}

/// <summary>The settings on a desktop build: no store purchases to restore, privacy and account deletion offered.</summary>
public sealed class SettingsPanelScreen() : TextFilledPanelScreen<SettingsPanelView>("en")
{
    protected override void Fill(SettingsPanelView view, GalleryTexts texts) => FillAsOnDesktop(view);

    /// <summary>What the controller shows on a desktop build, with music on and sound off.</summary>
    public static void FillAsOnDesktop(SettingsPanelView view)
    {
        view.UserIdText.Text = "ID: 1.0.0zd (1) s.7f3a21c9-5b1e-4d2a-9c8e-0a4b6c2d1e3f";
        view.RestorePurchasesButtonGroup.Visible = false;
        view.CheatSavegamesButton.Visible = false;
        view.CanOpenDataPrivacy = true;
        view.SoundToggle.IsOn = false;
        view.SoundToggle.Snap();
    }
}

/// <summary>The settings in German, whose words run longer.</summary>
public sealed class SettingsPanelGermanScreen() : TextFilledPanelScreen<SettingsPanelView>("de")
{
    protected override void Fill(SettingsPanelView view, GalleryTexts texts) => SettingsPanelScreen.FillAsOnDesktop(view);
}

/// <summary>The shipped languages, each named in its own language.</summary>
public sealed class LanguagePanelScreen() : TextFilledPanelScreen<LanguageSettingsPanelView>("en")
{
    protected override void Fill(LanguageSettingsPanelView view, GalleryTexts texts)
    {
        foreach (var name in new[] { "English", "German" })
            view.Content.Add(new LanguageOptionView { LanguageText = texts.GetTranslation(name) ?? name });
    }
}

/// <summary>The rate-us question with its gem reward.</summary>
public sealed class RateUsPanelScreen() : TextFilledPanelScreen<RateUsPanelView>("en")
{
    protected override void Fill(RateUsPanelView view, GalleryTexts texts) => view.SuperCashText.Text = "50";
}

/// <summary>The rate-us question in German, plain, as where no reward may be given.</summary>
public sealed class RateUsPanelPlainGermanScreen() : TextFilledPanelScreen<RateUsPanelView>("de")
{
    protected override void Fill(RateUsPanelView view, GalleryTexts texts) => view.RewardVisible = false;
}

/// <summary>The offer to write to support.</summary>
public sealed class GiveFeedbackPanelScreen() : TextFilledPanelScreen<GiveFeedbackPanelView>("de")
{
    protected override void Fill(GiveFeedbackPanelView view, GalleryTexts texts)
    {
    }
}

/// <summary>Where a savegame mail was saved.</summary>
public sealed class MailSavedPanelScreen() : TextFilledPanelScreen<MailSavedPanelView>("en")
{
    protected override void Fill(MailSavedPanelView view, GalleryTexts texts)
    {
        view.Message.Text = string.Format(texts.CurrentCulture, texts.GetTranslation("MailSavedMessage")!, "support@pyrelane.invalid");
        view.PathText.Text = MailSavedPanelController.BreakablePath("/home/player/.local/share/Pyrelane/mail/support-mail-1.eml");
    }
}

/// <summary>Two releases' notes, the newest shown, with the arrows to page.</summary>
public sealed class WhatsNewPanelScreen() : TextFilledPanelScreen<WhatsNewPanelView>("de")
{
    protected override void Fill(WhatsNewPanelView view, GalleryTexts texts)
    {
        foreach (var version in new[] { "1.1", "1.0" })
        {
            var page = new WhatsNewUpdateMessageView();
            page.VersionText.Text = string.Format(texts.CurrentCulture, texts.GetTranslation("Version")!, version);
            page.HeaderText.Text = texts.GetTranslation("WhatsNew10Header")!;
            var lines = texts.GetTranslation("WhatsNew10Lines")!;
            page.LinesText.Text = string.Format(texts.CurrentCulture, lines, WhatsNewController.Bullet);
            view.UpdatesScrollContent.Add(page);
        }

        view.ScrollButtonsActive = true;
        view.ShowPage(0);
    }
}

/// <summary>The stand-in for the store's rating prompt, over the city.</summary>
public sealed class InAppReviewStandInScreen : GalleryScreen
{
    public override void Show(InterfaceRoot root) =>
        new StandInInAppReview(root, new EngineDispatcher(new ManualFrameLoop(new PlaytestLog()).Driver)).RequestReview();
}

/// <summary>The empty city as the player first sees it: through the city camera at its default zoom, the gear in its corner.</summary>
public sealed class CityCameraScreen : GalleryScreen
{
    public override void Show(InterfaceRoot root) => root.Layer(UiLayer.Hud).Add(new SettingsButtonView().Root);

    public override void DrawWorld(SkiaSharp.SKCanvas canvas, int width, int height)
    {
        var tree = new Engine.World.SceneTree(new PlaytestLog()) { ScreenSize = new System.Numerics.Vector2(width, height) };
        var scene = tree.AddScene(Game.Cities.Settings.CityConfig.LevelScene(0), "IdleCity");
        new Game.Cities.EmptyLevel.EmptyCity(
            scene, new Game.Cities.Settings.CitySettingsProvider(Game.Cities.Settings.CityConfig.Shipped()),
            new EmptyCityScreen.FirstCity()).Initialize();
        var config = new Game.Presentation.Camera.GameCameraConfig();
        var view = new Game.Presentation.Camera.GameCameraView(scene, config, new Game.Presentation.Camera.CameraViewPool());
        view.Camera.OrthographicSize = config.DefaultZoom;
        WorldSketch.Draw(canvas, tree, view.Camera);
    }
}
