using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Shop.Cards;

namespace Pyrelane.Game.Shop.Boosts;

/// <summary>
/// The large card of a boost bought with real money for the rest of an event: under its description, how much more the
/// boost is worth and how long the event still runs.
/// </summary>
public sealed class BoostComboShopItemView : LargeShopItemView
{
    private readonly Label _valueBannerText;
    private readonly Label _timerText;

    public BoostComboShopItemView()
        : this(Kit.Badge(string.Empty, ButtonLook.Accent).Named("BoostComboValue"), Kit.Badge(string.Empty, ButtonLook.Danger).Named("BoostComboTimer"))
    {
    }

    private BoostComboShopItemView(Box valueBanner, Box timer)
        : base([Kit.Row(valueBanner, timer)])
    {
        Name = "BoostComboShopItem";
        _valueBannerText = valueBanner.Children.OfType<Label>().First();
        _timerText = timer.Children.OfType<Label>().First();
    }

    public string ValueBannerText
    {
        get => _valueBannerText.Text;
        set => _valueBannerText.Text = value;
    }

    /// <summary>The time left in the event, as the card writes it.</summary>
    public string RemainingTime
    {
        get => _timerText.Text;
        set => _timerText.Text = value;
    }
}
