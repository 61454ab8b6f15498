namespace Pyrelane.Engine.Text;

/// <summary>An inline picture; <see cref="Tint"/> colours it with the text colour.</summary>
public sealed record RichSprite(string? Sheet, string Name, bool Tint, SpanStyle Style) : RichItem(Style);
