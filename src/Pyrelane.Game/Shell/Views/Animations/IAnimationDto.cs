namespace Pyrelane.Game.Shell.Views.Animations;

/// <summary>The data handed to one play of an animation.</summary>
public interface IAnimationDto;
