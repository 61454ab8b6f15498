using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Captains.Panels;

namespace Pyrelane.Game.SeasonPass.Panel;

/// <summary>
/// The season's captain in the offer: its card, badged with the level of the golden road that brings it, what it
/// does, and how to win it.
/// </summary>
public sealed class SeasonPassCaptainOfferBannerView : Element
{
    public SeasonPassCaptainOfferBannerView()
    {
        Name = "SeasonPassCaptainBanner";
        Layout = StackLayout.Column(0, CrossAlign.Stretch);
        Fit = Fit.Height;
        CaptainCardView = new CaptainCardView { Name = "SeasonCaptainCard", HitTest = Engine.Interface.Pointer.HitTest.None };
        CaptainCardView.SetIsOwned(isOwned: true, useDarkOverlay: false);
        CaptainCardView.ShowAreaIcon = false;
        CaptainCardView.ShowAmountGroup = false;
        AbilityDescriptionText = Kit.Paragraph(string.Empty).Named("AbilityDescription");
        UnlockConditionText = Kit.Caption(string.Empty).Named("UnlockCondition");
        EffectIcon = Kit.Icon(Art.Icons.IconName.Info, Sizes.SmallIcon).Named("EffectIcon");
        Add(Kit.CardColumn(Kit.CentredRow(CaptainCardView), Kit.CentredRow(EffectIcon, AbilityDescriptionText), UnlockConditionText));
    }

    public CaptainCardView CaptainCardView { get; }

    public Label AbilityDescriptionText { get; }

    public Label UnlockConditionText { get; }

    public Icon EffectIcon { get; }

    /// <summary>The level of the golden road whose reward is the captain, on the card's badge.</summary>
    public int RequirementLevel
    {
        set => CaptainCardView.LevelText.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
