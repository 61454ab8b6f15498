/*
 * Raises the player's gem balance by a given amount and completes within the same start call.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Currencies;

namespace Pyrelane.Game.Tutorial.Steps;

/// <summary>Gives the player gems.</summary>
public sealed class GiveGemsTutorialStep(IDisposer disposer, double amount, IGemsPersistence gems) : TutorialStepBase(disposer)
{
    public override void Start()
    {
        // Repeated starts would add again, since only the completion report is guarded.
        gems.Gems.Value += amount;
        Complete();
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, double, GiveGemsTutorialStep>(scope);
}
