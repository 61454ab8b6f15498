namespace Pyrelane.Game.Persistence.Cheats;

/// <summary>One prepared savegame: the version it is listed under, its label and its text.</summary>
public sealed record CheatSavegameEntryConfig(string Version, string Name, string Text);
