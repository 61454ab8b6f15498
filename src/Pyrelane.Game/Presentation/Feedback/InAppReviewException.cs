namespace Pyrelane.Game.Presentation.Feedback;

/// <summary>Raised when the store could not show its rating prompt.</summary>
public sealed class InAppReviewException(string message) : Exception(message);
