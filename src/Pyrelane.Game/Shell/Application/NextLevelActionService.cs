using System.Reactive.Linq;

namespace Pyrelane.Game.Shell.Application;

/// <summary>Runs an action once the next level has started.</summary>
public interface INextLevelActionService
{
    void DoOnNextLevel(Action action);
}

/// <inheritdoc cref="INextLevelActionService"/>
public sealed class NextLevelActionService(IApplicationStateProvider application) : INextLevelActionService
{
    public void DoOnNextLevel(Action action) => application.OnLevelInitialized.Take(1).Subscribe(_ => action());
}
