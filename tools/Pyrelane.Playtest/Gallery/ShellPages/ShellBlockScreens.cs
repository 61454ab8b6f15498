/*
 * Builds two gallery pictures from hand-set values. The first creates each block directly, colours
 * it, and collects them all in one dialog on the panels layer, so no controller or model takes
 * part. The second leaves its panel's set-up to the PanelScreen base and only puts the view it
 * receives in Prepare into the wanted state.
 */
using Pyrelane.Art.Kit;
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Persistence.Errors;
using Pyrelane.Game.Persistence.Loading;
using Pyrelane.Game.Shell.Views.Blocks;
using SkiaSharp;

namespace Pyrelane.Playtest.Gallery.ShellPages;

/// <summary>The shell's interface blocks: titled sections with shaded title bars, gradients of every kind and switches.</summary>
public sealed class ShellBlocksView : GalleryScreen
{
    public override void Show(InterfaceRoot root)
    {
        var shop = new PanelSectionView("Offers") { TitleBarTopColor = Swatch.Amber.HoverFace, TitleBarBottomColor = Swatch.Amber.Lip };
        shop.AddToContent(Kit.Row(Kit.Tile(Art.Icons.IconName.Gem, "500"), Kit.Tile(Art.Icons.IconName.Cash, "1.2M")));
        var captains = new PanelSectionView("Captains")
        {
            TitleBarTopColor = Swatch.Purple.HoverFace,
            TitleBarBottomColor = Swatch.Purple.Lip,
            ShowDescription = true,
            Description = "Captains boost the rooms they are assigned to.",
        };
        var multi = Sample(80);
        // The effect takes its target box in the constructor, so the instance is discarded and the
        // box itself goes into the dialog. Colours sit at 0, 0.35, 0.7 and 1, while the second
        // list holds 1 at both ends.
        _ = new UiGradientPlus(multi)
        {
            BlendMode = UiGradientPlus.Blend.Override,
            EffectGradient = new ColorGradient(
                [new(UiColor.Red, 0), new(UiColor.Golden, 0.35f), new(UiColor.Green, 0.7f), new(UiColor.Blue, 1)],
                [new(1, 0), new(1, 1)]),
        };
        var radial = Sample(160);
        new UiGradientPlus(radial) { GradientType = UiGradientPlus.Type.Radial }.SetStartEndColor(SKColors.White, Swatch.Blue.Lip);
        var diagonal = Sample(160);
        _ = new UiGradient(diagonal)
        {
            GradientMode = GradientMode.Local,
            GradientDir = GradientDir.DiagonalLeftToRight,
            Vertex1 = Swatch.Green.Lip,
            Vertex2 = Swatch.Green.HoverFace,
        };
        var disabled = ToggleComponent.Create();
        disabled.SwitchButton.Interactable = false;
        // The dimmer goes in before the dialog on the same layer; swapping the two calls would
        // place it after the dialog.
        root.Layer(UiLayer.Panels).Add(Kit.Dimmer());
        root.Layer(UiLayer.Panels).Add(
            Kit.Dialog("Interface blocks",
                shop,
                captains,
                multi,
                Kit.SpreadRow(radial, diagonal),
                Kit.SpreadRow(SwitchToggle.Create(on: true), SwitchToggle.Create(), ToggleComponent.Create(on: true), disabled)));
    }

    /// <summary>
    /// Returns a new box per call because each gradient attaches to its own. Only the height
    /// varies: 80 for the strip that stands alone, 160 for the two that share a row.
    /// </summary>
    private static Box Sample(float height) => new()
    {
        Name = "Gradient",
        Height = height,
        Width = 300,
        CornerRadius = Sizes.TileRadius,
        OutlineColor = Colors.Ink,
        OutlineWidth = Sizes.Outline,
    };
}

/// <summary>The savegame-error panel once the support mail was saved as a file.</summary>
public sealed class SavegameErrorMailSavedScreen() : PanelScreen<SavegameLoadingErrorPanelView>("en")
{
    protected override void Prepare(SavegameLoadingErrorPanelView view)
    {
        view.ErrorText = LoadErrorReason.MigrationError;
        view.MailSaved.Visible = true;
        view.MailSavedText.Text =
            "This mail is too long to open in your mail program, so it was saved as a file. Please send the file to support@pyrelane.invalid:";
        // The path is a fixed sample that is only displayed, so no file has to exist, and
        // BreakablePath prepares it for the label.
        view.MailSavedPath.Text = Game.Presentation.Feedback.MailSavedPanelController.BreakablePath("/home/player/.local/share/Pyrelane/mail/support-mail-1.eml");
    }
}
