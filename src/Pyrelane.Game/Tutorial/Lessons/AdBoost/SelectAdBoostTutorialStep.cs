using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.AdBoost;

/// <summary>Points at the HUD's ad-boost button and completes on its first tap; the button opens the panel itself.</summary>
public sealed class SelectAdBoostTutorialStep(IDisposer disposer, HudView hud, LessonArrows arrows) : TutorialStepBase(disposer)
{
    public override void Start()
    {
        // The anchor holds the button with its label, so that near the top edge the arrow stands clear of both.
        var arrow = arrows.PointAt(Disposer, hud.TutorialAnchorAdBoost, Observable.Return(true), ArrowSize.Small, LessonArrows.OverHud);
        hud.AdBoostButtonView.Button.OnButtonClicked.Take(1).Subscribe(_ =>
        {
            arrow.HideArrows();
            Complete();
        }).AddTo(Disposer);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, SelectAdBoostTutorialStep>(scope);
}
