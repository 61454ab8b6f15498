using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.Captains.Tab;

/// <summary>A captain not yet owned, offered in the captain list: shown as a working captain is, with where it is to be had.</summary>
public sealed class CaptainOfferItemView : AssignedCaptainView
{
    public CaptainOfferItemView()
        : base("CaptainTab.ShowOffer", ButtonLook.Primary)
    {
        Name = "CaptainOffer";
        AvailabilityTitle = Kit.Caption(string.Empty).Named("AvailabilityTitle");
        RemainingTime = Kit.Caption(string.Empty).Named("OfferTimer");
        Details.Add(Kit.Row(AvailabilityTitle, RemainingTime));
    }

    public Label AvailabilityTitle { get; }

    /// <summary>How long the offer lasts, or which offer holds the captain.</summary>
    public Label RemainingTime { get; }

    public string CaptainLevel
    {
        set => LevelText.Text = value;
    }

    public string EffectDescriptionText
    {
        set => EffectDescription.Text = value;
    }
}
