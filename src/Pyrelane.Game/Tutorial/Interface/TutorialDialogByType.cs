using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Interface;

/// <summary>The dialogs of one tutorial.</summary>
public sealed record TutorialDialogByType(TutorialType Type, IReadOnlyList<TutorialDialogText> Texts);
