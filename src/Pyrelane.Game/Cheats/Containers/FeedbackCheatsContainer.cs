using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Presentation.Feedback;

namespace Pyrelane.Game.Cheats.Containers;

/// <summary>The store's rating prompt on demand; when it fails the store page opens instead.</summary>
[CheatCategory("Feedback")]
public sealed class FeedbackCheatsContainer(
    IDisposer disposer, INativeInAppReviewService review, IRateUsModel rateUs, IMVPLogger logger) : AbstractCheatContainer(disposer)
{
    [CheatOption(Name = "Request Native Rating Panel", Order = 0)]
    public void RequestNativeRatingPanelFlow() => review.RequestReview().Then(() => { }, e =>
    {
        rateUs.OpenPlatformStore();
        logger.Error(e, "In App Review Failed");
    });
}
