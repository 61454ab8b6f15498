namespace Pyrelane.Game.Presentation.Localization;

/// <summary>One text file: the terms of one feature in one language, as a flat JSON object of term to text.</summary>
public sealed record TextFile(string Language, string Feature, string Json);
