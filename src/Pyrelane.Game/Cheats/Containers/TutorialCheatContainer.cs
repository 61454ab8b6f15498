using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Tutorial.Interface;
using Pyrelane.Game.Tutorial.Introduction;

namespace Pyrelane.Game.Cheats.Containers;

/// <summary>Gets past the introduction at once, to reach the rest of the game.</summary>
[CheatCategory("Tutorial")]
public sealed class TutorialCheatContainer(
    IDisposer disposer, ICheatIntroductionTutorialModel introduction, ITutorialDialogController dialog) : AbstractCheatContainer(disposer)
{
    [CheatOption(Order = 0)]
    public void SkipTutorial()
    {
        dialog.Hide();
        introduction.SkipTutorial();
    }
}
