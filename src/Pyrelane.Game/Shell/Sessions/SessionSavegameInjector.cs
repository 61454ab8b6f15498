namespace Pyrelane.Game.Shell.Sessions;

/// <summary>Hands the loaded savegame's section to the session service as soon as the savegame scope makes it.</summary>
public sealed class SessionSavegameInjector
{
    public SessionSavegameInjector(SessionSavegame savegame, ISessionService sessions) => sessions.SetSavegame(savegame);
}
