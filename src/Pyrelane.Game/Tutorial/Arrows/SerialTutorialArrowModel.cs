namespace Pyrelane.Game.Tutorial.Arrows;

/// <summary>The one arrow of the blocking tutorials.</summary>
public interface ISerialTutorialArrowModel : ITutorialArrowModel;

/// <inheritdoc cref="ISerialTutorialArrowModel"/>
public sealed class SerialTutorialArrowModel() : AbstractTutorialArrowModel(blocking: true), ISerialTutorialArrowModel;
