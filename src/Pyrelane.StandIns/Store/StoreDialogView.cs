using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;

namespace Pyrelane.StandIns.Store;

/// <summary>
/// The sandbox store's purchase dialog: a cover that catches every pointer and a card that says nothing is charged,
/// with the product's title and price, Buy and Cancel; for a product already owned, a note and OK in their place.
/// </summary>
public sealed class StoreDialogView : Element
{
    public StoreDialogView(StoreDialogTexts texts)
    {
        Name = "StoreDialog";
        Anchors = Anchors.Stretch;
        HitTest = HitTest.Block;
        Price = Kit.Heading(string.Empty);
        Price.Name = "StoreDialogPrice";
        OwnedNote = Kit.Paragraph(texts.AlreadyOwned);
        BuyButton = Kit.Button(texts.Buy, ButtonLook.Primary);
        BuyButton.Name = "StoreDialogBuy";
        OkButton = Kit.Button(texts.Ok, ButtonLook.Primary);
        OkButton.Name = "StoreDialogOk";
        CancelButton = Kit.Button(texts.Cancel, ButtonLook.Plain);
        CancelButton.Name = "StoreDialogCancel";
        Card = Kit.Dialog(string.Empty,
            Kit.Caption(texts.Notice),
            Price,
            OwnedNote,
            BuyButton,
            OkButton,
            CancelButton);
        Card.Name = "StoreDialogCard";
        Card.CloseButton.Visible = false;
        Add(Kit.Dimmer(), Card);
    }

    public Panel Card { get; }

    public Label Price { get; }

    public Label OwnedNote { get; }

    public KitButton BuyButton { get; }

    public KitButton OkButton { get; }

    public KitButton CancelButton { get; }

    /// <summary>Shows <paramref name="title"/> at <paramref name="price"/>, or the owned note when the product is owned.</summary>
    public void Show(string title, string price, bool alreadyOwned)
    {
        Card.TitleLabel.Text = title;
        Price.Text = price;
        Price.Visible = !alreadyOwned;
        OwnedNote.Visible = alreadyOwned;
        BuyButton.Visible = !alreadyOwned;
        OkButton.Visible = alreadyOwned;
        CancelButton.Visible = !alreadyOwned;
    }
}
