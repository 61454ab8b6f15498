using Pyrelane.Driver;
using Pyrelane.Engine.Interface;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.VarnwickPerks.Views;
using Pyrelane.Playtest.Gallery.StationPages;
using SkiaSharp;

namespace Pyrelane.Playtest.Gallery.FeaturePages;

/// <summary>What a played screen of the partner's offer shows once the widget has risen.</summary>
public enum PartnerOfferStep
{
    Widget,
    Explainer,
    HudWithBubble,
    PartnerPage,
}

/// <summary>
/// The partner's offer in a game played headless by a new player in its first session: the widget as it rises among
/// the start-up popups, then what the bubble and the link lead to, each filled by the offer's own model.
/// </summary>
public abstract class PartnerOfferScreen(string languageCode, PartnerOfferStep step) : GalleryScreen, IDisposable
{
    private GameDriver? _game;

    public override Type? PanelView => typeof(VarnwickPerksPopupPanel);

    public override void DrawWorld(SKCanvas canvas, int width, int height) => new HudScreen().DrawWorld(canvas, width, height);

    public override void Show(InterfaceRoot root) =>
        throw new NotSupportedException("A played screen pictures the game's own interface");

    public override InterfaceRoot Root(int width, int height)
    {
        var game = _game = new GameDriver(seed: 17, partnerOffer: true);
        game.Interface.Resize(width, height);
        game.RunUntil(() => game.InCity && !game.Host.Engine.Scenes.IsBusy, what: "in the city");
        var gameRoot = game.Host.SceneScope((int)SceneIndex.GameRoot)!;
        gameRoot.Resolve<ILocalizationService>().SetCurrentLanguageCode(languageCode);
        var popup = gameRoot.Resolve<VarnwickPerksPopupPanel>();
        game.RunUntil(() => popup.Widget.Root.Visible, maxFrames: 20 * 60, what: "showing the partner's widget");
        game.Advance(TimeSpan.FromSeconds(1));
        if (step == PartnerOfferStep.Widget)
            return game.Interface;

        game.Click(popup.Widget.CloseButton);
        game.Advance(TimeSpan.FromSeconds(0.5));
        if (step == PartnerOfferStep.HudWithBubble)
            return game.Interface;

        game.Click(game.Interface.ShownElements().OfType<VarnwickPerksHudHudBubbleView>().First().Button);
        game.Advance(TimeSpan.FromSeconds(1));
        if (step == PartnerOfferStep.PartnerPage)
        {
            game.Click(popup.Explainer.Link);
            game.Advance(TimeSpan.FromSeconds(0.5));
        }

        return game.Interface;
    }

    public void Dispose()
    {
        _game?.Dispose();
        GC.SuppressFinalize(this);
    }
}

/// <summary>The widget risen from the bottom edge, its end date and its pulsing link button.</summary>
public sealed class PartnerWidgetScreen() : PartnerOfferScreen("en", PartnerOfferStep.Widget);

/// <summary>The widget in German, with the German month.</summary>
public sealed class PartnerWidgetGermanScreen() : PartnerOfferScreen("de", PartnerOfferStep.Widget);

/// <summary>The explainer opened from the bubble: the two reward sections and the link.</summary>
public sealed class PartnerExplainerScreen() : PartnerOfferScreen("en", PartnerOfferStep.Explainer);

/// <summary>The explainer in German.</summary>
public sealed class PartnerExplainerGermanScreen() : PartnerOfferScreen("de", PartnerOfferStep.Explainer);

/// <summary>The HUD with the partner's bubble under the task area.</summary>
public sealed class HudPartnerBubbleScreen() : PartnerOfferScreen("en", PartnerOfferStep.HudWithBubble);

/// <summary>The HUD's bubble in German.</summary>
public sealed class HudPartnerBubbleGermanScreen() : PartnerOfferScreen("de", PartnerOfferStep.HudWithBubble);

/// <summary>The browser stand-in's page for the partner's account-link address, with the values it received.</summary>
public sealed class PartnerPageScreen() : PartnerOfferScreen("en", PartnerOfferStep.PartnerPage);
