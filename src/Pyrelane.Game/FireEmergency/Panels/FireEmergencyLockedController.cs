using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireEmergency.Unlock;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.FireEmergency.Panels;

/// <summary>Shows the upgrades that open the feature's lesson, while it is still locked, and that the levels are playable meanwhile.</summary>
public sealed class FireEmergencyLockedController
{
    private FireEmergencyLockedController(FireEmergencyLockedView view, IFireEmergencyUnlockModel unlock, IDisposer disposer)
    {
        unlock.TotalUpgrades.Subscribe(p => view.SetTotalProgress(p.Current, p.Required)).AddTo(disposer);
        unlock.GarageUpgrades.Subscribe(p => view.SetGarageProgress(p.Current, p.Required)).AddTo(disposer);
        unlock.Unlocked.Subscribe(open => view.Visible = !open).AddTo(disposer);
    }

    /// <summary>Makes the controller of the panel's locked view.</summary>
    public sealed class Factory(IFireEmergencyUnlockModel unlock, ILocalizationService localization)
    {
        public FireEmergencyLockedController Create(FireEmergencyLockedView view, IDisposer disposer)
        {
            localization.CurrentLanguageCode.Subscribe(_ =>
            {
                view.PurposeLabel.Text = localization.Translate("FireEmergencyUnlockPurpose");
                view.TotalLabel.Text = localization.Translate("FireEmergencyUnlockTotal");
                view.GarageLabel.Text = localization.Translate("FireEmergencyUnlockGarage");
            }).AddTo(disposer);
            return new(view, unlock, disposer);
        }
    }
}
