using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireEmergency.Unlock;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.FireEmergency.Panels;

/// <summary>
/// Shows the upgrades that open the feature's lesson, while it is still locked, what brings the first city's count
/// nearer, and that the open level is playable meanwhile.
/// </summary>
public sealed class FireEmergencyLockedController
{
    private FireEmergencyLockedController(
        FireEmergencyLockedView view, IObservable<Unit> opened, IFireEmergencyUnlockModel unlock, FireEmergencyUnlockHint hint,
        ILocalizationService localization, IDisposer disposer)
    {
        unlock.TotalUpgrades.Subscribe(p => view.SetTotalProgress(p.Current, p.Required)).AddTo(disposer);
        // Built stations and rooms change what the count can still reach, so the line is read again whenever the panel shows.
        unlock.TotalUpgrades.CombineLatest(localization.CurrentLanguageCode, opened.StartWith(Unit.Default), static (p, _, _) => p)
            .Subscribe(p => ShowWayOn(view.WayOnLabel, hint.For(p.Current, p.Required), localization)).AddTo(disposer);
        unlock.GarageUpgrades.Subscribe(p => view.SetGarageProgress(p.Current, p.Required)).AddTo(disposer);
        unlock.Unlocked.Subscribe(open => view.Visible = !open).AddTo(disposer);
    }

    private static void ShowWayOn(Label label, FireEmergencyUnlockWayOn wayOn, ILocalizationService localization)
    {
        label.Visible = wayOn.Kind != FireEmergencyUnlockWayOnKind.None;
        label.Text = wayOn.Kind switch
        {
            FireEmergencyUnlockWayOnKind.BuildStation => string.Format(localization.CurrentCulture,
                localization.Translate("FireEmergencyUnlockWayOnStation"),
                wayOn.StationName.Length > 0 ? wayOn.StationName : FireStationNames.ByNumber(wayOn.StationId, localization)),
            FireEmergencyUnlockWayOnKind.UpgradeItems => localization.Translate("FireEmergencyUnlockWayOnItems"),
            _ => string.Empty,
        };
    }

    /// <summary>Makes the controller of the panel's locked view.</summary>
    public sealed class Factory(IFireEmergencyUnlockModel unlock, FireEmergencyUnlockHint hint, ILocalizationService localization)
    {
        public FireEmergencyLockedController Create(FireEmergencyLockedView view, IObservable<Unit> opened, IDisposer disposer)
        {
            localization.CurrentLanguageCode.Subscribe(_ =>
            {
                view.PurposeLabel.Text = localization.Translate("FireEmergencyUnlockPurpose");
                view.TotalLabel.Text = localization.Translate("FireEmergencyUnlockTotal");
                view.GarageLabel.Text = localization.Translate("FireEmergencyUnlockGarage");
            }).AddTo(disposer);
            return new(view, opened, unlock, hint, localization, disposer);
        }
    }
}
