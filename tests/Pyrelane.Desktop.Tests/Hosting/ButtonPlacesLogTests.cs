using System.Numerics;
using Pyrelane.Desktop.Hosting;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Desktop.Tests.Hosting;

public sealed class ButtonPlacesLogTests
{
    /// <summary>
    /// A button in a clipped list counts as shown only while its centre lies inside the list: a script that clicks what
    /// the log calls shown must never aim below the window at a card still scrolled out of view.
    /// </summary>
    [Fact]
    public void A_button_scrolled_out_of_its_clipped_list_is_logged_only_once_it_scrolls_in()
    {
        var root = new InterfaceRoot();
        root.Resize(1000, 1000);
        var list = new Box
        {
            Name = "List",
            Anchors = Anchors.TopLeft,
            Pivot = Vector2.Zero,
            Position = new(0, 0),
            Size = new(400, 400),
            ClipChildren = true,
        };
        var card = new ReactiveButton
        {
            Name = "Card",
            Anchors = Anchors.TopLeft,
            Pivot = Vector2.Zero,
            Position = new(100, 600),
            Size = new(100, 100),
        };
        list.Add(card);
        root.Layer(UiLayer.Panels).Add(list);
        var logger = new RecordingLogger();
        var log = new ButtonPlacesLog(logger);

        log.Report(root);
        Assert.DoesNotContain("button \"Card\"", logger.All, StringComparison.Ordinal);

        card.Position = new(100, 250);
        log.Report(root);
        Assert.Contains("button \"Card\" shown at", logger.All, StringComparison.Ordinal);

        card.Position = new(100, 900);
        log.Report(root);
        Assert.EndsWith("button \"Card\" hidden", logger.Texts.Last().TrimEnd(), StringComparison.Ordinal);
    }
}
