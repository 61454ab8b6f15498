using Pyrelane.Engine.Interface;

namespace Pyrelane.Game.Shell.Views.Pools;

/// <summary>One template of a view type under an id, such as the figure of one captain.</summary>
public sealed record ViewIdDto(int ID, Func<Element>? Prefab);
