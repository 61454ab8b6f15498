using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.Shop.Cards;

/// <summary>
/// A real-money package's buy button: its price (or a loading text until the store has started), and an owned note in
/// its place once the package is owned.
/// </summary>
public sealed class IapPackageView : Element
{
    public IapPackageView()
    {
        Name = "IapPackage";
        Fit = Fit.Both;
        Layout = StackLayout.Column(Sizes.SmallGap, CrossAlign.Center);
        PurchaseButton = Kit.Button(string.Empty, ButtonLook.Primary);
        PurchaseButton.Name = "IapPurchaseButton";
        Loading = Kit.Caption(string.Empty);
        Loading.Name = "IapLoading";
        PurchaseButton.Content.Add(Loading);
        OwnedLabel = Kit.Text(string.Empty, TextLooks.Heading);
        OwnedLabel.Name = "IapOwned";
        OwnedLabel.Visible = false;
        Add(PurchaseButton, OwnedLabel);
    }

    public KitButton PurchaseButton { get; }

    public Label Loading { get; }

    public Label OwnedLabel { get; }

    /// <summary>The card that hides with the package; this view itself when none is given.</summary>
    public Element? AvailableToggleParent { get; set; }

    public string ButtonText
    {
        set => PurchaseButton.Label!.Text = value;
    }

    public string LoadingText
    {
        set => Loading.Text = value;
    }

    public string OwnedText
    {
        set => OwnedLabel.Text = value;
    }

    public void ShowLoadingState(bool loading)
    {
        Loading.Visible = loading;
        PurchaseButton.Label!.Visible = !loading;
    }

    public void IsOwned(bool owned)
    {
        PurchaseButton.Visible = !owned;
        OwnedLabel.Visible = owned;
    }

    public void IsAvailable(bool available) => (AvailableToggleParent ?? this).Visible = available;
}
