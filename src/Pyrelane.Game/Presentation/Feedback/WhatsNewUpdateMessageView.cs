/*
 * Stacks a version caption, a heading and a scrolling paragraph in one column; the labels start
 * empty and are filled through the properties.
 */
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.Presentation.Feedback;

/// <summary>One release's page: its version, title and notes, the notes scrolling when long.</summary>
public sealed class WhatsNewUpdateMessageView : Element
{
    public WhatsNewUpdateMessageView()
    {
        Name = "WhatsNewPage";
        Layout = StackLayout.Column(Sizes.SmallGap);
        Fit = Fit.Height;
        VersionText = Kit.Caption(string.Empty);
        HeaderText = Kit.Heading(string.Empty);
        LinesText = Kit.Paragraph(string.Empty);
        ScrollRect = Kit.List(LinesText);
        // The page's height follows its content, so this fixed height keeps long notes scrolling
        // inside the list instead of stretching the page.
        ScrollRect.Height = Sizes.MessageHeight;
        Add(VersionText, HeaderText, ScrollRect);
    }

    public Label VersionText { get; }

    public Label HeaderText { get; }

    public Label LinesText { get; }

    public ScrollView ScrollRect { get; }
}
