namespace Pyrelane.Game.Presentation.Localization;

/// <summary>The language of the player's system, as the platform reports it.</summary>
public sealed record SystemLanguage(string CultureName);
