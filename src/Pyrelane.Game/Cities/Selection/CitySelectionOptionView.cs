/*
 * Builds every part a city option can need once, then only toggles visibility as State changes.
 * The constructor leaves the texts empty and the icons generic; CitySelectionOptionController
 * fills them, sets State from the unlock model and listens to the two buttons. The nested
 * idle-cash widget is filled by its own controller, but State also switches it on and off.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Cities.Switching;

namespace Pyrelane.Game.Cities.Selection;

/// <summary>One city of the list; its <see cref="State"/> decides which of its parts show.</summary>
public sealed class CitySelectionOptionView : Box
{
    /// <summary>
    /// Only a record of the last value set; the visible flags of the parts carry its effect, so
    /// changes must go through State.
    /// </summary>
    private CityState _state;

    public CitySelectionOptionView()
    {
        Name = "CityOption";
        Color = BoxLooks.Card;
        OutlineColor = BoxLooks.CardEdge;
        OutlineWidth = Sizes.Outline;
        CornerRadius = Sizes.CardRadius;
        Padding = Insets.Symmetric(Sizes.Gap, Sizes.Gap);
        Layout = StackLayout.Column(Sizes.SmallGap);
        Fit = Fit.Height;

        CityIcon = new Icon(Icons.Get(IconName.City)) { Name = "Icon", Size = new(Sizes.LargeIcon) };
        IconComingSoon = new Icon(Icons.Get(IconName.Lock)) { Name = "ComingSoonIcon", Size = new(Sizes.LargeIcon) };
        NameText = Kit.Heading(string.Empty);
        NameText.Name = "Name";
        DescriptionText = Kit.Text(string.Empty, TextLooks.Muted);
        DescriptionText.Name = "Description";
        CostText = Kit.Text(string.Empty, TextLooks.DarkPrice);
        CostText.Name = "Cost";
        CostGroup = Kit.Row(CostText);
        CostGroup.Name = "CostGroup";
        CashIcon = new Icon(Icons.Get(IconName.Cash)) { Name = "CashIcon", Size = new(Sizes.SmallIcon) };
        CashText = Kit.Text(string.Empty, TextLooks.DarkPrice);
        CashText.Name = "Cash";
        CashGroup = Kit.Row(CashIcon, CashText);
        CashGroup.Name = "CashGroup";
        UnlockButton = Kit.Button(string.Empty, ButtonLook.Primary, IconName.Lock);
        UnlockButton.Name = "Unlock";
        SwitchButton = Kit.Button(string.Empty, ButtonLook.Secondary, IconName.City);
        SwitchButton.Name = "Switch";
        ActiveIndicator = Kit.Badge(string.Empty, ButtonLook.Primary);
        ActiveIndicator.Name = "Active";
        // Created here so that it exists before the State setter first calls ShowGroups on it.
        IdleCashWidgetView = new CitySelectionIdleCashWidgetView();

        // Running text wraps only where a column hands it its width, so the description sits under the heading row.
        var heading = Kit.Column(NameText, CashGroup, CostGroup).Grow();
        var actions = Kit.Column(UnlockButton, SwitchButton, ActiveIndicator);
        Add(Kit.Row(CityIcon, IconComingSoon, heading, actions), DescriptionText, IdleCashWidgetView);
        // Goes through the property, not the field, so that the flags match the state from the
        // start. It must stay last, since the setter touches parts made above.
        State = CityState.Locked;
    }

    public Icon CityIcon { get; }

    public Icon IconComingSoon { get; }

    public Label NameText { get; }

    public Label DescriptionText { get; }

    /// <summary>Where the city-unlock tutorial points.</summary>
    public Element TutorialUnlockAnchorButton => UnlockButton;

    public KitButton UnlockButton { get; }

    public Element CostGroup { get; }

    public Label CostText { get; }

    public KitButton SwitchButton { get; }

    public Box ActiveIndicator { get; }

    public Element CashGroup { get; }

    public Label CashText { get; }

    public Icon CashIcon { get; }

    public CitySelectionIdleCashWidgetView IdleCashWidgetView { get; }

    /// <summary>
    /// The badge's label is reached by position: this relies on Kit.Badge putting a Label first
    /// among its children, and the cast throws if another element stands there.
    /// </summary>
    public Label ActiveText => (Label)ActiveIndicator.Children[0];

    public CityState State
    {
        get => _state;
        set
        {
            // Nothing is skipped when the value is unchanged: each assignment sets all flags
            // again. Locked shows the price and the unlock button, Unlocked the switch button,
            // Active the badge, and ComingSoon swaps the city icon for the lock. Name and
            // description are left alone in every state.
            _state = value;
            CityIcon.Visible = value != CityState.ComingSoon;
            IconComingSoon.Visible = value == CityState.ComingSoon;
            UnlockButton.Visible = value == CityState.Locked;
            CostGroup.Visible = value == CityState.Locked;
            ActiveIndicator.Visible = value == CityState.Active;
            SwitchButton.Visible = value == CityState.Unlocked;
            // An owned city shows its cash and idle widget whether or not it is the one being
            // played; Locked and ComingSoon show neither.
            var owned = value is CityState.Unlocked or CityState.Active;
            CashGroup.Visible = owned;
            // Switches both groups of the widget together, so it overrides a single group hidden
            // earlier by the widget's controller.
            IdleCashWidgetView.ShowGroups(owned);
        }
    }
}
