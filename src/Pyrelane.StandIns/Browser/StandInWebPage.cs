namespace Pyrelane.StandIns.Browser;

/// <summary>A page's title and text by term; a page without a title is titled by its host.</summary>
public sealed record StandInWebPage(string? TitleTerm, string BodyTerm);
