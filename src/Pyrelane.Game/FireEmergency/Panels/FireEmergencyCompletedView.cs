using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.FireEmergency.Panels;

/// <summary>Shown once the day's levels are all won: the time until tomorrow's and the medals earned.</summary>
public sealed class FireEmergencyCompletedView : Element
{
    public FireEmergencyCompletedView()
    {
        Name = "FireEmergencyCompleted";
        // The card spans the panel so its paragraph has a width to wrap in; the rest stands centred.
        Layout = StackLayout.Column(Sizes.SmallGap);
        Fit = Fit.Height;
        Visible = false;
        Description = Kit.Paragraph(string.Empty);
        TimeUntilResetText = Kit.Heading(string.Empty);
        TimeUntilResetText.Name = "TimeUntilReset";
        EarnedMedalText = Kit.Heading(string.Empty);
        EarnedMedalText.Name = "EarnedMedals";
        Add(Centred(Kit.Icon(IconName.Check, Sizes.LargeIcon)), Kit.CardColumn(Description), Centred(TimeUntilResetText, EarnedMedalText));
    }

    private static Element Centred(params Element[] children)
    {
        var group = new Element { Layout = StackLayout.Column(Sizes.SmallGap, CrossAlign.Center), Fit = Fit.Height };
        group.Add(children);
        return group;
    }

    public Label Description { get; }

    public Label TimeUntilResetText { get; }

    public Label EarnedMedalText { get; }
}
