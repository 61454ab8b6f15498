using System.Globalization;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.FireEmergency.Panels;

/// <summary>
/// Until the feature's lesson opens: how far the first city's upgrades, overall and in its garages, have come, under a line
/// saying which of the levels below can be played already and that the counters only lead to the lesson, and what
/// brings the first city's count nearer, with a button that goes there.
/// </summary>
public sealed class FireEmergencyLockedView : Element
{
    public FireEmergencyLockedView()
    {
        Name = "FireEmergencyLocked";
        Layout = StackLayout.Column(Sizes.SmallGap, CrossAlign.Stretch);
        Fit = Fit.Height;
        TotalProgress = Kit.Bar(0, ButtonLook.Primary, string.Empty);
        TotalProgress.Name = "TotalProgress";
        GarageProgress = Kit.Bar(0, ButtonLook.Secondary, string.Empty);
        GarageProgress.Name = "GarageProgress";
        PurposeLabel = Kit.Caption(string.Empty).LeftAligned();
        TotalLabel = Kit.Caption(string.Empty);
        GarageLabel = Kit.Caption(string.Empty);
        WayOnLabel = Kit.Caption(string.Empty).LeftAligned();
        WayOnLabel.Name = "WayOn";
        WayOnButton = Kit.Button(string.Empty, ButtonLook.Secondary, IconName.Pointer);
        WayOnButton.Name = "FireEmergencyWayOn";
        Add(PurposeLabel, TotalLabel, TotalProgress, WayOnLabel, WayOnButton, GarageLabel, GarageProgress);
    }

    /// <summary>What the counters are for.</summary>
    public Label PurposeLabel { get; }

    public Label TotalLabel { get; }

    /// <summary>What brings the first city's count nearer, hidden once it is reached.</summary>
    public Label WayOnLabel { get; }

    /// <summary>Takes the player to what the line above names, shown while there is somewhere to go.</summary>
    public KitButton WayOnButton { get; }

    public Bar TotalProgress { get; }

    public Label GarageLabel { get; }

    public Bar GarageProgress { get; }

    public void SetTotalProgress(int value, int total) => Set(TotalProgress, value, total);

    public void SetGarageProgress(int value, int total) => Set(GarageProgress, value, total);

    private static void Set(Bar bar, int value, int total)
    {
        bar.Progress = total == 0 ? 1 : Math.Clamp((float)value / total, 0, 1);
        // A counter past its target reads as the target reached, never as 25/5.
        bar.Label!.Text = string.Format(CultureInfo.CurrentCulture, "{0:N0}/{1:N0}", Math.Min(value, total), total);
    }
}
