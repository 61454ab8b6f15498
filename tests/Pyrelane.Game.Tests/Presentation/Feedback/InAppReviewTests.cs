using Pyrelane.Engine.Interface;
using Pyrelane.Game.Presentation.Feedback;
using Pyrelane.Game.Tests.Shell;

namespace Pyrelane.Game.Tests.Presentation.Feedback;

public sealed class InAppReviewTests
{
    private readonly ShellFixture _shell = new();
    private readonly InterfaceRoot _root = new(1080, 1920);

    [Fact]
    public void A_newer_request_replaces_the_dialog_and_only_it_settles_when_closed()
    {
        var review = new StandInInAppReview(_root, _shell.Dispatcher);
        var settled = new List<string>();
        review.RequestReview().Then(() => settled.Add("first"), _ => settled.Add("first failed"));
        var first = review.Dialog;
        review.RequestReview().Then(() => settled.Add("second"), _ => settled.Add("second failed"));

        // The replaced dialog leaves the tree, and its promise neither resolves nor fails, as the
        // settled list shows further down.
        Assert.Null(first!.Parent);
        review.Dialog!.DescendantsAndSelf().OfType<Art.Kit.KitButton>().First(b => b.Name == "Done").Click();

        Assert.Equal(["second"], settled);
        Assert.Null(review.Dialog);
        Assert.Empty(_root.Layer(UiLayer.StandInDialogs).Children);
    }

    [Fact]
    public void Told_to_fail_it_refuses_on_the_next_frame_with_no_dialog()
    {
        var review = new StandInInAppReview(_root, _shell.Dispatcher) { Fails = true };
        Exception? reason = null;
        review.RequestReview().Then(() => { }, e => reason = e);
        // Still null here, because the refusal waits for the dispatcher's next frame.
        Assert.Null(reason);

        _shell.Loop.Step(TimeSpan.FromSeconds(1.0 / 60));

        Assert.IsType<InAppReviewException>(reason);
        Assert.Empty(_root.Layer(UiLayer.StandInDialogs).Children);
    }
}
