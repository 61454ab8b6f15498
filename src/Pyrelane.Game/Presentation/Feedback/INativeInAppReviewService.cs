using Pyrelane.Foundation.Promises;

namespace Pyrelane.Game.Presentation.Feedback;

/// <summary>The store's own prompt for a rating; it tells only whether asking failed, never whether the player rated.</summary>
public interface INativeInAppReviewService
{
    /// <summary>Asks for the prompt; a newer request supersedes this one, which then never settles.</summary>
    IPromise RequestReview();
}
