using Pyrelane.Engine.Interface;

namespace Pyrelane.Game.Tutorial.Arrows;

/// <summary>Where an arrow is drawn: its interface layer and its place among that layer's elements.</summary>
public readonly record struct ArrowSorting(UiLayer Layer, int Order);
