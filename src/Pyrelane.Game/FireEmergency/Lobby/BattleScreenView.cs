using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.FireEmergency.Lobby;

/// <summary>
/// The battle's screen over the stages of the world: the fight's numbers along the top, and along the bottom the captains to
/// choose with the start and back buttons, which slide away when the battle begins.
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
        CaptainList = new ScrollView(ScrollAxis.Horizontal) { Name = "CaptainList", Height = Sizes.TileHeight * 2 };
        CaptainList.Content.Layout = StackLayout.Row(Sizes.SmallGap);
        CaptainList.Content.Fit = Fit.Both;
        SetupGroup = new Box { Name = "BattleSetup", Layout = StackLayout.Column(Sizes.Gap, CrossAlign.Stretch), Fit = Fit.Height, Padding = new Insets(Sizes.Gap, Sizes.Gap, Sizes.Gap, Sizes.HudButton) };
        SetupGroup.Anchors = Anchors.StretchBottom;
        SetupGroup.Pivot = new System.Numerics.Vector2(0.5f, 1);
        var buttons = new Element { Name = "BattleButtons", Layout = StackLayout.Row(Sizes.LargeGap) with { Main = MainAlign.Center }, Fit = Fit.Height };
        buttons.Add(BackButton, StartBattleButton);
        SetupGroup.Add(CaptainList, buttons);
        Hud.Anchors = Anchors.StretchTop;
        Hud.Pivot = new System.Numerics.Vector2(0.5f, 0);
        Hud.Padding = new Insets(Sizes.HudButton, Sizes.Gap, Sizes.HudButton, Sizes.Gap);
        Add(Hud, SetupGroup);
    }

    public BattleHudView Hud { get; } = new();

    public Box SetupGroup { get; }

    public ScrollView CaptainList { get; }

    public KitButton StartBattleButton { get; }

    public KitButton BackButton { get; }

    /// <summary>The card of captain <paramref name="captainId"/> in the list, while a battle shows it.</summary>
    public CaptainBattleCardView? CaptainCard(int captainId) =>
        CaptainList.Content.Children.OfType<CaptainBattleCardView>().FirstOrDefault(c => c.Name == "CaptainBattleCard" + captainId);

    /// <summary>Where a lesson points at the start of the fight.</summary>
    public Element TutorialAnchorStart => StartBattleButton;

    [Inject]
    public void Construct(InterfaceRoot root) => root.Layer(UiLayer.Hud).Add(this);
}
