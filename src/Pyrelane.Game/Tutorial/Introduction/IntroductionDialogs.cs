/*
 * Builds the table that turns a text id into its page terms: ids 0 to 14 and 17 get generated
 * terms, while 15 and 16 name theirs outright.
 */
using Pyrelane.Game.Tutorial.Interface;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Introduction;

/// <summary>The introduction's dialogs: text id to page terms, as the chief speaks them.</summary>
public static class IntroductionDialogs
{
    public static TutorialDialogByType Dialogs { get; } = new(TutorialType.IntroductionTutorial,
    [
        .. Enumerable.Range(0, 15).Select(id => new TutorialDialogText(id, id switch
        {
            3 or 11 => [Term(id, 0), Term(id, 1)],
            _ => [Term(id, 0)],
        })),
        new(15, ["TaskSystemTutorial"]),
        new(16, ["StatisticsPanelTutorial"]),
        new(17, [Term(17, 0)]),
    ]);

    /// <summary>
    /// Pads the id to two digits but not the page: Term(3, 1) gives
    /// IntroductionTutorialText03Page1.
    /// </summary>
    private static string Term(int textId, int page) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"IntroductionTutorialText{textId:00}Page{page}");
}
