namespace Pyrelane.Game.Shell.Panels;

/// <summary>
/// A panel that asks the player before something is spent. A reward's feedback that arrives while one is open waits
/// for the answer, so it never takes a click meant for the question.
/// </summary>
public interface IQuestionPanelView : IPanelView;
