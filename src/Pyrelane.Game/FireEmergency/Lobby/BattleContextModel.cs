using System.Reactive;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireEmergency.Battle;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.FireEmergency.Lobby;

/// <summary>The lobby's say over one battle: who fights, and when the intro and the fight begin.</summary>
public interface IBattleContextModel
{
    /// <summary>Fires when the start is accepted and the intro begins.</summary>
    IObservable<Unit> OnBattleIntroAnimationStarted { get; }

    bool CanStartBattle { get; }

    /// <summary>
    /// Adds a captain, or removes a chosen one; beyond the level's limit nothing changes and it answers false, for the
    /// caller to say so where the player clicked.
    /// </summary>
    bool ToggleCaptain(int captainId);

    /// <summary>Why a captain beyond the limit was refused.</summary>
    string LimitReachedText();

    void StartBattleIntroAnimation();

    /// <summary>Hands the start to the battle, whose clock waits for the intro's end.</summary>
    void StartBattle();
}

/// <inheritdoc cref="IBattleContextModel"/>
public sealed class BattleContextModel(
    IFireEmergencyBattleModel battle, ILocalizationService localization, IDisposer disposer) : IBattleContextModel
{
    private readonly Foundation.Reactive.Subject<Unit> _intro = new Foundation.Reactive.Subject<Unit>().AddTo(disposer);

    public IObservable<Unit> OnBattleIntroAnimationStarted => _intro;

    public bool CanStartBattle => battle.Captains.Count > 0;

    public bool ToggleCaptain(int captainId)
    {
        if (battle.Captains.Any(c => c.Id == captainId))
            battle.RemoveCaptain(captainId);
        else if (battle.Captains.Count >= battle.MaxCaptains)
            return false;
        else
            battle.AddCaptain(captainId);
        return true;
    }

    public string LimitReachedText() =>
        string.Format(localization.CurrentCulture, localization.Translate("MaxCaptainsForBattle"), battle.MaxCaptains);

    public void StartBattleIntroAnimation() => _intro.OnNext(Unit.Default);

    public void StartBattle() => battle.StartBattle();
}
