namespace Pyrelane.Game.Tutorial.Interface;

/// <summary>One dialog of a tutorial: its id within the tutorial and the text terms of its pages, in order.</summary>
public sealed record TutorialDialogText(int TextId, IReadOnlyList<string> Pages);
