using Pyrelane.Engine.Interface;

namespace Pyrelane.Game.Shell.Views.Pools;

/// <summary>The templates of one view type, told apart by id.</summary>
public interface IViewCollectionConfig<T>
    where T : Element
{
    IEnumerable<ViewIdDto> Views { get; }
}
