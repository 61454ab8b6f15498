namespace Pyrelane.Game.Shell.Views.Pools;

/// <summary>A view that must be cleaned before it is shown again.</summary>
public interface IPooledView
{
    void ResetView();
}
