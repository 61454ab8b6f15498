using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Captains.Panels;

namespace Pyrelane.Game.SeasonPass.Panel;

/// <summary>The season's captain in the offer: its card, what it does, and the level of the golden road that brings it.</summary>
public sealed class SeasonPassCaptainOfferBannerView : Element
{
    private readonly Label _requirementLevel;

    public SeasonPassCaptainOfferBannerView()
    {
        Name = "SeasonPassCaptainBanner";
        Fit = Engine.Interface.Arrangement.Fit.Height;
        CaptainCardView = new CaptainCardView { Name = "SeasonCaptainCard", HitTest = Engine.Interface.Pointer.HitTest.None };
        AbilityDescriptionText = Kit.Paragraph(string.Empty).Named("AbilityDescription");
        UnlockConditionText = Kit.Caption(string.Empty).Named("UnlockCondition");
        EffectIcon = Kit.Icon(Art.Icons.IconName.Info, Sizes.SmallIcon).Named("EffectIcon");
        var level = Kit.Badge(string.Empty, ButtonLook.Primary).Named("RequirementLevel");
        _requirementLevel = level.Children.OfType<Label>().First();
        Add(Kit.Card(CaptainCardView, Kit.Column(Kit.Row(EffectIcon, AbilityDescriptionText.Grow()), Kit.Row(level, UnlockConditionText.Grow())).Grow()));
    }

    public CaptainCardView CaptainCardView { get; }

    public Label AbilityDescriptionText { get; }

    public Label UnlockConditionText { get; }

    public Icon EffectIcon { get; }

    /// <summary>The level of the golden road whose reward is the captain.</summary>
    public int RequirementLevel
    {
        set => _requirementLevel.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
