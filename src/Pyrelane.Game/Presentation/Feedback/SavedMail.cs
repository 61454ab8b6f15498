namespace Pyrelane.Game.Presentation.Feedback;

/// <summary>A mail kept as a file instead of opened: where it is and where it should go.</summary>
public sealed record SavedMail(string Path, string To);
