using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Foundation.Scopes;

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
        Color = BoxLooks.Paper;
        OutlineColor = BoxLooks.Outline;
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
