namespace Pyrelane.Engine.Text;

/// <summary>A forced line break.</summary>
public sealed record RichBreak(SpanStyle Style) : RichItem(Style);
