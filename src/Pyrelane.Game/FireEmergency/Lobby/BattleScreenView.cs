using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.FireEmergency.Lobby;

/// <summary>
/// The battle's screen over the stages of the world: the fight's numbers along the top, and along the bottom the captains to
/// choose with the start and back buttons, which slide away when the battle begins. The bottom strip stands on the world
/// with no box behind it and keeps below the plinth's front, where the chosen captains stand.
/// </summary>
public sealed class BattleScreenView : Element
{
    public BattleScreenView()
    {
        Name = "BattleScreen";
        Anchors = Anchors.Stretch;
        Visible = false;
        StartBattleButton = Kit.Button(string.Empty);
        StartBattleButton.Name = "StartBattle";
        BackButton = Kit.Button(string.Empty, ButtonLook.Secondary);
        BackButton.Name = "BattleBack";
        // The list is as high as a card with its strength line and the level badge over its corner, no higher.
        CaptainList = new ScrollView(ScrollAxis.Horizontal) { Name = "CaptainList", Height = Sizes.PortraitHeight + Sizes.Icon };
        CaptainList.Content.Layout = StackLayout.Row(Sizes.SmallGap);
        CaptainList.Content.Fit = Fit.Both;
        // Room at the list's ends for the level badge that stands out over a card's top-left corner.
        CaptainList.Content.Padding = new Insets(Sizes.SmallGap, 0, Sizes.SmallGap, 0);
        // No backing box: the captains stand on the plinth just above, and the setup keeps to the strip below its front.
        SetupGroup = new Element { Name = "BattleSetup", Layout = StackLayout.Column(Sizes.SmallGap, CrossAlign.Stretch), Fit = Fit.Height, Padding = Insets.All(Sizes.Gap) };
        SetupGroup.Anchors = Anchors.StretchBottom;
        SetupGroup.Pivot = new System.Numerics.Vector2(0.5f, 1);
        var buttons = new Element { Name = "BattleButtons", Layout = StackLayout.Row(Sizes.LargeGap) with { Main = MainAlign.Center }, Fit = Fit.Height };
        buttons.Add(BackButton, StartBattleButton);
        ChestNoticeText = Kit.Paragraph(string.Empty).Wrapping().LeftAligned().Named("ChestNoticeText");
        ChestNoticeButton = Kit.CardButton(string.Empty).Named("ChestNoticeButton");
        ChestNotice = Kit.Card(Kit.Icon(IconName.Chest), Kit.CardDetails(ChestNoticeText), ChestNoticeButton).Named("ChestNotice").Hidden();
        ChestNotice.SetWarned(true);
        SetupGroup.Add(CaptainList, ChestNotice, buttons);
        Hud.Anchors = Anchors.StretchTop;
        Hud.Pivot = new System.Numerics.Vector2(0.5f, 0);
        Hud.Padding = new Insets(Sizes.HudButton, Sizes.Gap, Sizes.HudButton, Sizes.Gap);
        Add(Hud, SetupGroup);
    }

    public BattleHudView Hud { get; } = new();

    public Element SetupGroup { get; }

    public ScrollView CaptainList { get; }

    public KitButton StartBattleButton { get; }

    public KitButton BackButton { get; }

    /// <summary>Stands over the buttons while this fight's chest would find no slot, with the way to make room.</summary>
    public Box ChestNotice { get; }

    public Label ChestNoticeText { get; }

    /// <summary>Opens a finished chest, starts one unlocking, or opens the unlocking one for the gems it shows.</summary>
    public KitButton ChestNoticeButton { get; }

    /// <summary>The card of captain <paramref name="captainId"/> in the list, while a battle shows it.</summary>
    public CaptainBattleCardView? CaptainCard(int captainId) =>
        CaptainList.Content.Children.OfType<CaptainBattleCardView>().FirstOrDefault(c => c.Name == "CaptainBattleCard" + captainId);

    /// <summary>Where a lesson points at the start of the fight.</summary>
    public Element TutorialAnchorStart => StartBattleButton;

    [Inject]
    public void Construct(InterfaceRoot root) => root.Layer(UiLayer.Hud).Add(this);
}
