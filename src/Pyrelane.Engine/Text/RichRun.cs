namespace Pyrelane.Engine.Text;

/// <summary>Plain characters in one style.</summary>
public sealed record RichRun(string Text, SpanStyle Style) : RichItem(Style);
