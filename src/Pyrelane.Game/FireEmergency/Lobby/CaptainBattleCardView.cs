/*
 * Stacks the collection's captain card over a small row with a flame icon and the strength text.
 * It only builds the elements: CaptainBattleCardController binds the inner card, while the
 * strength starts empty and the check mark hidden.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Game.Captains.Panels;

namespace Pyrelane.Game.FireEmergency.Lobby;

/// <summary>A captain's card in the lobby: the collection's card with its strength and a mark while it is chosen.</summary>
public sealed class CaptainBattleCardView : Element
{
    public CaptainBattleCardView()
    {
        // A base name only: BattleScreenView.CaptainCard finds a card by this text followed by the
        // captain's id.
        Name = "CaptainBattleCard";
        Fit = Fit.Both;
        Layout = StackLayout.Column(Sizes.SmallGap / 2, CrossAlign.Center);
        SelectedForBattle = Kit.Icon(IconName.Check, Sizes.SmallIcon).At(Anchors.TopRight, -Sizes.SmallGap, Sizes.SmallGap);
        // Left out of the arrangement, the mark moves nothing when it appears.
        SelectedForBattle.IgnoreLayout = true;
        SelectedForBattle.HitTest = HitTest.None;
        SelectedForBattle.Visible = false;
        Strength = Kit.Caption(string.Empty);
        Strength.Name = "Strength";
        Card.Add(SelectedForBattle);
        Add(Card, Kit.Row(Kit.Icon(IconName.Flame, Sizes.SmallIcon / 2), Strength));
    }

    public CaptainCardView Card { get; } = new();

    public Icon SelectedForBattle { get; }

    public Label Strength { get; }
}
