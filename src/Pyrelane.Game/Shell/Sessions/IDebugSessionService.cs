namespace Pyrelane.Game.Shell.Sessions;

/// <summary>The developer console's hold on the session count.</summary>
public interface IDebugSessionService
{
    void SetSessionCount(int count);
}
