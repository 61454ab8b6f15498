namespace Pyrelane.Engine.Text;

/// <summary>One piece of parsed rich text.</summary>
public abstract record RichItem(SpanStyle Style);
