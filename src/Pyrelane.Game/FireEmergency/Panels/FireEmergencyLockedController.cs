using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireEmergency.Unlock;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.FireEmergency.Panels;

/// <summary>
/// Shows the upgrades that open the feature's lesson, while it is still locked, what brings the first city's count
/// nearer, and that the open level is playable meanwhile. Its button closes the panel and opens what the line names.
/// </summary>
public sealed class FireEmergencyLockedController
{
    private FireEmergencyLockedController(
        FireEmergencyLockedView view, IObservable<Unit> opened, Action closePanel, Action<bool> showLocked, IFireEmergencyUnlockModel unlock,
        FireEmergencyUnlockHint hint, FireEmergencyUnlockWayOnAction action, ILocalizationService localization, IDisposer disposer)
    {
        unlock.TotalUpgrades.Subscribe(p => view.SetTotalProgress(p.Current, p.Required)).AddTo(disposer);
        // Built stations and rooms change what the count can still reach, so the line is read again whenever the panel shows.
        var wayOn = default(FireEmergencyUnlockWayOn);
        unlock.TotalUpgrades.CombineLatest(localization.CurrentLanguageCode, opened.StartWith(Unit.Default), static (p, _, _) => p)
            .Subscribe(p =>
            {
                wayOn = hint.For(p.Current, p.Required);
                ShowWayOn(view.WayOnLabel, wayOn, localization);
                ShowGoTo(view.WayOnButton, wayOn, action.CanTake(wayOn), localization);
            }).AddTo(disposer);
        view.WayOnButton.OnButtonClicked.Subscribe(_ =>
        {
            // Read again at the press: a station may have been built since the panel opened.
            var now = unlock.TotalUpgrades.Value;
            wayOn = hint.For(now.Current, now.Required);
            if (!action.CanTake(wayOn))
                return;
            closePanel();
            action.Take(wayOn);
        }).AddTo(disposer);
        unlock.GarageUpgrades.Subscribe(p => view.SetGarageProgress(p.Current, p.Required)).AddTo(disposer);
        unlock.Unlocked.Subscribe(open => showLocked(!open)).AddTo(disposer);
    }

    private static void ShowWayOn(Label label, FireEmergencyUnlockWayOn wayOn, ILocalizationService localization)
    {
        label.Visible = wayOn.Kind != FireEmergencyUnlockWayOnKind.None;
        label.Text = wayOn.Kind switch
        {
            FireEmergencyUnlockWayOnKind.BuildStation => string.Format(localization.CurrentCulture,
                localization.Translate("FireEmergencyUnlockWayOnStation"), wayOn.StationName),
            FireEmergencyUnlockWayOnKind.BuildComplex => string.Format(localization.CurrentCulture,
                localization.Translate(ComplexWayOnTerm(wayOn.Complex)), wayOn.StationName),
            FireEmergencyUnlockWayOnKind.UpgradeItems => localization.Translate("FireEmergencyUnlockWayOnItems"),
            _ => string.Empty,
        };
    }

    private static void ShowGoTo(KitButton button, FireEmergencyUnlockWayOn wayOn, bool reachable, ILocalizationService localization)
    {
        button.Visible = reachable;
        button.Label!.Text = wayOn.Kind switch
        {
            FireEmergencyUnlockWayOnKind.BuildStation => string.Format(localization.CurrentCulture,
                localization.Translate("FireEmergencyUnlockGoToStation"), wayOn.StationName),
            FireEmergencyUnlockWayOnKind.BuildComplex => localization.Translate(ComplexGoToTerm(wayOn.Complex)),
            _ => localization.Translate("FireEmergencyUnlockGoToUpgrade"),
        };
    }

    private static string ComplexWayOnTerm(AreaComplexType complex) => complex switch
    {
        AreaComplexType.AmbulanceComplex => "FireEmergencyUnlockWayOnComplex.AmbulanceComplex",
        _ => throw new ArgumentOutOfRangeException(nameof(complex), complex, "No sentence names this complex as the way on"),
    };

    private static string ComplexGoToTerm(AreaComplexType complex) => complex switch
    {
        AreaComplexType.AmbulanceComplex => "FireEmergencyUnlockGoToComplex.AmbulanceComplex",
        _ => throw new ArgumentOutOfRangeException(nameof(complex), complex, "No button names this complex"),
    };

    /// <summary>Makes the controller of the panel's locked view.</summary>
    public sealed class Factory(
        IFireEmergencyUnlockModel unlock, FireEmergencyUnlockHint hint, FireEmergencyUnlockWayOnAction action, ILocalizationService localization)
    {
        /// <param name="closePanel">Closes the panel the view stands in, before its button takes the player elsewhere.</param>
        /// <param name="showLocked">Shows the view, and makes room for it, while the feature is locked.</param>
        public FireEmergencyLockedController Create(
            FireEmergencyLockedView view, IObservable<Unit> opened, Action closePanel, Action<bool> showLocked, IDisposer disposer)
        {
            localization.CurrentLanguageCode.Subscribe(_ =>
            {
                view.PurposeLabel.Text = localization.Translate("FireEmergencyUnlockPurpose");
                view.TotalLabel.Text = localization.Translate("FireEmergencyUnlockTotal");
                view.GarageLabel.Text = localization.Translate("FireEmergencyUnlockGarage");
            }).AddTo(disposer);
            return new(view, opened, closePanel, showLocked, unlock, hint, action, localization, disposer);
        }
    }
}
