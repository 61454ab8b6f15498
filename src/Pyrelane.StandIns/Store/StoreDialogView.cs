using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;

namespace Pyrelane.StandIns.Store;

/// <summary>
/// The sandbox store's purchase dialog: a cover that catches every pointer and a card that says nothing is charged,
/// with the product's title and price, Buy and Cancel; for a product already owned, a note and OK in their place. Its
/// words, the title among them, are the game's texts under <see cref="Terms"/>, looked up each time it shows.
/// </summary>
public sealed class StoreDialogView : Element
{
    private readonly Func<string, string> _term;
    private readonly Label _notice;

    public StoreDialogView(Func<string, string> term)
    {
        _term = term;
        Name = "StoreDialog";
        Anchors = Anchors.Stretch;
        HitTest = HitTest.Block;
        Card = Kit.Dialog(string.Empty,
            _notice = Kit.Caption(string.Empty),
            Price = Kit.Heading(string.Empty).Named("StoreDialogPrice"),
            OwnedNote = Kit.Paragraph(string.Empty),
            BuyButton = Kit.Button(string.Empty, ButtonLook.Primary).Named("StoreDialogBuy"),
            OkButton = Kit.Button(string.Empty, ButtonLook.Primary).Named("StoreDialogOk"),
            CancelButton = Kit.Button(string.Empty, ButtonLook.Plain).Named("StoreDialogCancel")).Named("StoreDialogCard");
        Card.CloseButton.Visible = false;
        Add(Kit.Dimmer(), Card);
    }

    /// <summary>The dialog's terms in the game's text files.</summary>
    public static class Terms
    {
        public const string Notice = "StoreDialog.Notice";
        public const string Buy = "StoreDialog.Buy";
        public const string Cancel = "StoreDialog.Cancel";
        public const string AlreadyOwned = "StoreDialog.AlreadyOwned";
        public const string Ok = "StoreDialog.Ok";
    }

    public Panel Card { get; }

    public Label Price { get; }

    public Label OwnedNote { get; }

    public KitButton BuyButton { get; }

    public KitButton OkButton { get; }

    public KitButton CancelButton { get; }

    /// <summary>Shows the product titled by <paramref name="titleTerm"/> at <paramref name="price"/>, or the owned note when it is owned.</summary>
    public void Show(string titleTerm, string price, bool alreadyOwned)
    {
        _notice.Text = _term(Terms.Notice);
        OwnedNote.Text = _term(Terms.AlreadyOwned);
        BuyButton.LabelText = _term(Terms.Buy);
        OkButton.LabelText = _term(Terms.Ok);
        CancelButton.LabelText = _term(Terms.Cancel);
        Card.TitleLabel.Text = _term(titleTerm);
        Price.Text = price;
        Price.Visible = !alreadyOwned;
        OwnedNote.Visible = alreadyOwned;
        BuyButton.Visible = !alreadyOwned;
        OkButton.Visible = alreadyOwned;
        CancelButton.Visible = !alreadyOwned;
    }
}
