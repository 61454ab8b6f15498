using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.FireEmergency.Info;

/// <summary>One labelled box of the info panel: an icon, a header and a value.</summary>
public sealed class InfoBoxItemView : Box
{
    public InfoBoxItemView(IconName icon)
    {
        var card = Kit.Card();
        Color = card.Color;
        CornerRadius = card.CornerRadius;
        OutlineColor = card.OutlineColor;
        OutlineWidth = card.OutlineWidth;
        Padding = card.Padding;
        Layout = StackLayout.Column(Sizes.SmallGap / 2, CrossAlign.Stretch);
        Fit = Fit.Height;
        Width = Sizes.DialogWidth / 2 - Sizes.LargeGap;
        Icon = Kit.Icon(icon, Sizes.SmallIcon);
        HeaderText = Kit.Caption(string.Empty);
        Description = Kit.Text(string.Empty, TextLooks.Heading with { Align = Engine.Text.TextAlign.Center });
        var top = new Element { Layout = StackLayout.Row(Sizes.SmallGap) with { Main = MainAlign.Center, Cross = CrossAlign.Center }, Fit = Fit.Height };
        top.Add(Icon, HeaderText);
        Add(top, Description);
    }

    public Icon Icon { get; }

    public Label HeaderText { get; }

    public Label Description { get; }
}
