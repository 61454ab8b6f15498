namespace Pyrelane.Game.Shell.Views.Animations;

/// <summary>No data: the animation's values all come from its settings.</summary>
public sealed record EmptyAnimationDTO : IAnimationDto;
