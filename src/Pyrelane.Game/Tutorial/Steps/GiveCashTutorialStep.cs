using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Currencies;

namespace Pyrelane.Game.Tutorial.Steps;

/// <summary>Gives the player cash in the current city, so the next purchase the tutorial asks for is affordable.</summary>
public sealed class GiveCashTutorialStep(IDisposer disposer, double amount, ICashPersistence cash) : TutorialStepBase(disposer)
{
    public override void Start()
    {
        cash.Cash.Value += amount;
        Complete();
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, double, GiveCashTutorialStep>(scope);
}
