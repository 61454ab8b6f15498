using System.Reactive;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireEmergency.Battle;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Views.Feedback;

namespace Pyrelane.Game.FireEmergency.Lobby;

/// <summary>The lobby's say over one battle: who fights, and when the intro and the fight begin.</summary>
public interface IBattleContextModel
{
    /// <summary>Fires when the start is accepted and the intro begins.</summary>
    IObservable<Unit> OnBattleIntroAnimationStarted { get; }

    bool CanStartBattle { get; }

    /// <summary>Adds a captain, or removes a chosen one; beyond the level's limit a banner says so and nothing changes.</summary>
    void ToggleCaptain(int captainId);

    void StartBattleIntroAnimation();

    /// <summary>Hands the start to the battle, whose clock waits for the intro's end.</summary>
    void StartBattle();
}

/// <inheritdoc cref="IBattleContextModel"/>
public sealed class BattleContextModel(
    IFireEmergencyBattleModel battle, ITextBannerService banners, ILocalizationService localization, IDisposer disposer) : IBattleContextModel
{
    private readonly Foundation.Reactive.Subject<Unit> _intro = new Foundation.Reactive.Subject<Unit>().AddTo(disposer);

    public IObservable<Unit> OnBattleIntroAnimationStarted => _intro;

    public bool CanStartBattle => battle.Captains.Count > 0;

    public void ToggleCaptain(int captainId)
    {
        if (battle.Captains.Any(c => c.Id == captainId))
            battle.RemoveCaptain(captainId);
        else if (battle.Captains.Count >= battle.MaxCaptains)
            banners.ShowBanner(() => string.Format(localization.CurrentCulture, localization.Translate("MaxCaptainsForBattle"), battle.MaxCaptains));
        else
            battle.AddCaptain(captainId);
    }

    public void StartBattleIntroAnimation() => _intro.OnNext(Unit.Default);

    public void StartBattle() => battle.StartBattle();
}
