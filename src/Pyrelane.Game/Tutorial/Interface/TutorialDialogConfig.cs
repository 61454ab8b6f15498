using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Interface;

/// <summary>Which text pages each tutorial's dialogs show.</summary>
public interface ITutorialDialogConfig
{
    /// <summary>The page terms of a dialog; none, with a warning, for a dialog that is not configured.</summary>
    IReadOnlyList<string> GetTextPages(TutorialType tutorialType, int textId);

    /// <summary>Every configured page term, for checking that the shipped texts hold them all.</summary>
    IEnumerable<string> AllTerms { get; }
}

/// <summary>
/// The shipped dialogs. A dialog that is missing is skipped silently in play (it completes at once), so the content
/// tests check every configured term against the texts of each language.
/// </summary>
public sealed class TutorialDialogConfig(IReadOnlyList<TutorialDialogByType> textsByType, IMVPLogger logger) : ITutorialDialogConfig
{
    /// <summary>The tutorials' dialogs as the game ships them; each tutorial adds its own when it is written.</summary>
    public static IReadOnlyList<TutorialDialogByType> Shipped { get; } =
        [
            Introduction.IntroductionDialogs.Dialogs, .. Lessons.LessonsInstaller.Dialogs, Lessons.Captain.CaptainTutorialInstaller.Dialogs,
            Lessons.ChoiceCards.ChoiceCardsTutorialInstaller.Dialogs, Lessons.EventBoosts.CityEventBoostsTutorialInstaller.Dialogs, Lessons.FireEmergency.FireEmergencyTutorialModel.Dialogs,
        ];

    public IEnumerable<string> AllTerms => textsByType.SelectMany(t => t.Texts).SelectMany(t => t.Pages);

    public IReadOnlyList<string> GetTextPages(TutorialType tutorialType, int textId)
    {
        var byType = textsByType.FirstOrDefault(t => t.Type == tutorialType);
        if (byType is null)
            logger.Warning("Couldn't find tutorial dialog for type{0}", tutorialType);
        if (byType?.Texts.FirstOrDefault(t => t.TextId == textId) is { } text)
            return text.Pages;
        logger.Warning("Couldn't find tutorial dialog text with id {0}", textId);
        return [];
    }
}
