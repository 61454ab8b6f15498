using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Privacy;
using Pyrelane.Services.Privacy;
using Pyrelane.Services.Privacy.AgeGate;
using Pyrelane.StandIns.Ads;
using Pyrelane.StandIns.Browser;
using Pyrelane.StandIns.Privacy;

namespace Pyrelane.Playtest.Gallery.ShellPages;

/// <summary>The age prompt of a first start, in one language, with its switches off.</summary>
public abstract class AgeGateScreen(string languageCode) : GalleryScreen
{
    public override void Show(InterfaceRoot root)
    {
        var view = new AgeGatePromptView();
        var terms = new GalleryTerms(languageCode);
        IAgeGateLocalization texts = new DataPrivacyAgeGateLocalization(terms, new PrivacyLinks("https://pyrelane.invalid/privacy", "https://pyrelane.invalid/terms"));
        view.SetTexts(new AgeGateTexts(texts.GetTitleText(), texts.GetCertifyAboveAgeText(), texts.GetCertifyTermsAndConditionsText(),
            texts.GetSelectYourAgeText(), texts.GetConfirmingPrivacyPolicyText(), texts.GetConfirmText(), texts.GetUnderAgeText(),
            texts.GetEnterAgeText()));
        view.SetConfirmAvailability(false);
        root.Layer(UiLayer.PanelsAboveTutorial).Add(view);
    }
}

public sealed class AgeGateEnglishScreen() : AgeGateScreen("en");

public sealed class AgeGateGermanScreen() : AgeGateScreen("de");

/// <summary>The consent service's dialog as a first start opens it, in one language.</summary>
public abstract class ConsentDialogScreen(string languageCode) : GalleryScreen
{
    public override void Show(InterfaceRoot root)
    {
        var loop = new ManualFrameLoop(new PlaytestLog());
        var consent = new ConsentServiceStandIn(new Driver.DevicePreferences(), DataPrivacyConfig.Shipped, new EngineDispatcher(loop.Driver));
        consent.ShowFirstLayer(_ => { });
        root.Layer(UiLayer.StandInDialogs).Add(new ConsentDialogView(consent.Dialog.Value!, new GalleryTerms(languageCode).Get));
    }
}

public sealed class ConsentDialogEnglishScreen() : ConsentDialogScreen("en");

public sealed class ConsentDialogGermanScreen() : ConsentDialogScreen("de");

/// <summary>The stand-in browser's page for the privacy link of the age prompt, in one language.</summary>
public abstract class PrivacyPageScreen(string languageCode) : GalleryScreen
{
    public override void Show(InterfaceRoot root) =>
        new StandInBrowser(root, new GalleryTerms(languageCode).Get).Open(new Uri("https://pyrelane.invalid/privacy"));
}

public sealed class PrivacyPageEnglishScreen() : PrivacyPageScreen("en");

public sealed class PrivacyPageGermanScreen() : PrivacyPageScreen("de");

/// <summary>The stand-in advert two seconds into its countdown.</summary>
public sealed class AdPlaceholderScreen : GalleryScreen
{
    public override void Show(InterfaceRoot root)
    {
        var view = new AdPlaceholderView();
        view.Show(TimeSpan.FromSeconds(3), TimeSpan.FromSeconds(5), rewardEarned: false);
        root.Layer(UiLayer.StandInDialogs).Add(view);
    }
}

/// <summary>The stand-in advert once its reward is earned.</summary>
public sealed class AdPlaceholderEarnedScreen : GalleryScreen
{
    public override void Show(InterfaceRoot root)
    {
        var view = new AdPlaceholderView();
        view.Show(TimeSpan.Zero, TimeSpan.FromSeconds(5), rewardEarned: true);
        root.Layer(UiLayer.StandInDialogs).Add(view);
    }
}

/// <summary>The local ad network's diagnostic screen, with an ad loaded for the game's ad unit.</summary>
public sealed class MediationDiagnosticsScreen : GalleryScreen
{
    public override void Show(InterfaceRoot root)
    {
        var frames = new FrameDriver(new ManualClock(), new SilentLog());
        var sdk = new MediationSdkStandIn(frames, new Foundation.Utilities.RandomProvider(new Random(3)));
        sdk.Start();
        sdk.LoadRewardedAd("pyrelane-rewarded");
        for (var i = 0; i < 3; i++)
            frames.RunFrame(TimeSpan.FromSeconds(1.0 / 60));
        new MediationDiagnosticsPresenter(sdk, root);
        sdk.ShowMediationDebugger();
    }
}

/// <summary>The stand-in system prompt that asks to allow tracking.</summary>
public sealed class TrackingPromptScreen : GalleryScreen
{
    public override void Show(InterfaceRoot root) => root.Layer(UiLayer.StandInDialogs).Add(new TrackingPromptView());
}

/// <summary>The video button in each of its looks.</summary>
public sealed class VideoButtonsScreen : GalleryScreen
{
    public override void Show(InterfaceRoot root)
    {
        string[] labels = ["Double cash", "Loading video", "Try again later", "Go online to watch", "Free reward"];
        var buttons = Enum.GetValues<RewardedVideoButtonState>().Select(state =>
        {
            var button = new VideoButton(labels[(int)state]);
            button.SetState(state);
            button.Interactable = state is RewardedVideoButtonState.Ready or RewardedVideoButtonState.Skippable;
            return (Element)button;
        }).ToArray();
        root.Layer(UiLayer.Panels).Add(Kit.Dialog("Video buttons", buttons));
    }
}

/// <summary>The gallery's texts as the privacy package looks them up.</summary>
internal sealed class GalleryTerms(string languageCode) : ITermLookup
{
    private readonly GalleryTexts _texts = new(languageCode);

    public string Get(string term) => _texts.GetTranslation(term) ?? term;
}

