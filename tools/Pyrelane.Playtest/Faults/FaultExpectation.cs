namespace Pyrelane.Playtest.Faults;

/// <summary>What a player must meet at a start with one fault, for the start to count as answered clearly.</summary>
public enum FaultExpectation
{
    /// <summary>The city comes up from the player's savegame, and the log names what was wrong.</summary>
    Plays,

    /// <summary>The city comes up and the save-failure notice tells the player that saving fails.</summary>
    PlaysAndTells,

    /// <summary>The savegame-error panel stands, naming the cause; nothing is written over the savegame.</summary>
    Panel,

    /// <summary>The program refuses at once with one sentence on the terminal saying the folder cannot be written.</summary>
    RefusesFolder,
}
