using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Interface;
using Pyrelane.Playtest.Gallery.ShellPages;

namespace Pyrelane.Playtest.Gallery.StationPages;

/// <summary>The fire chief speaking over the city, in one of the shipped languages, with a sample of what she says.</summary>
public abstract class TutorialDialogScreen(string languageCode, string speech) : GalleryScreen
{
    public override void Show(InterfaceRoot root)
    {
        var texts = new GalleryTexts(languageCode);
        var view = new TutorialDialogView { Visible = true };
        view.NameLabel.Text = texts.GetTranslation(TutorialDialogController.ChiefNameTerm) ?? string.Empty;
        view.ContinueButton.LabelText = texts.GetTranslation(TutorialDialogController.ContinueTerm) ?? string.Empty;
        view.Text.Text = speech;
        TutorialHud.Add(root);
        root.Layer(UiLayer.AboveTutorial).Add(view);
    }
}

/// <summary>The chief's dialog in English.</summary>
public sealed class TutorialDialogEnglishScreen() : TutorialDialogScreen(
    "en", "Welcome to your first station! Calls ring in the lobby. Let's get someone on those phones.");

/// <summary>The chief's dialog in German, whose words run longer.</summary>
public sealed class TutorialDialogGermanScreen() : TutorialDialogScreen(
    "de", "Willkommen in deiner ersten Wache! In der Lobby klingeln die Notrufe. Holen wir jemanden ans Telefon.");

/// <summary>The tutorial arrow tapping at the shop button of the HUD, caught mid-tap.</summary>
public sealed class TutorialArrowScreen : GalleryScreen
{
    public override void Show(InterfaceRoot root)
    {
        var target = TutorialHud.Add(root);
        var view = new TutorialArrowView(TutorialArrowConfig.Shipped);
        root.Layer(UiLayer.AboveTutorial).Add(view);
        root.Layer(UiLayer.Tutorial).Add(view.InputMask);
        root.Layout();
        view.ArrowContainerScale = TutorialArrowConfig.Shipped.GetArrowScale(ArrowSize.Medium);
        view.ParentArrowTo(target);
        view.InputMaskEnabled = true;
        view.RestartAnimation();
        // Just after the dot has popped up under the tilted pointer.
        root.Update(0.5f);
    }
}

/// <summary>A row of HUD buttons along the bottom edge, for tutorial screens to point at.</summary>
internal static class TutorialHud
{
    public static KitButton Add(InterfaceRoot root)
    {
        var stats = Kit.HudButton(IconName.Chart, "Stats");
        var row = Kit.Row(Kit.HudButton(IconName.City, "Cities"), stats);
        row.At(Anchors.Bottom, 0, -Sizes.ScreenMargin);
        root.Layer(UiLayer.Hud).Add(row);
        return stats;
    }
}
