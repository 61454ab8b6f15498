namespace Pyrelane.Game.Presentation.Localization;

/// <summary>A language the game ships: its code (the folder name), its English name and its culture.</summary>
public sealed record Language(string Code, string Name, string CultureName);
