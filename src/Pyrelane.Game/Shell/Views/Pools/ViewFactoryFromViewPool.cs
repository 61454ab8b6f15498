using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;

namespace Pyrelane.Game.Shell.Views.Pools;

/// <summary>Takes each view from a pool, so the owner's end gives it back.</summary>
public sealed class ViewFactoryFromViewPool<T>(IViewPool<T> pool) : ViewFactoryBase<T>
    where T : Element
{
    public override T Instantiate(IDisposer disposer) => pool.Spawn(disposer);
}
