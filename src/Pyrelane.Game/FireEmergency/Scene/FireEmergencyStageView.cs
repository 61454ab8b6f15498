using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.FireEmergency.Scene;

/// <summary>
/// The battle's two stages behind its screen: the selection line, where the chosen captains stand among empty
/// places, and the burning house, where the crew runs out, holds the hoses and the water puts the fires out.
/// </summary>
public sealed class FireEmergencyStageView : Element
{
    public const int Places = 4;

    private const float HouseSize = Sizes.LargeIcon * 3;
    private const float FireSize = Sizes.Icon;

    /// <summary>The windows' middles on the house's 48-unit picture: the upper floor's fires, last in the list, go out first.</summary>
    private static readonly (float X, float Y)[] _windows = [(15, 38), (33, 38), (15, 29), (33, 29)];

    public FireEmergencyStageView()
    {
        Name = "FireEmergencyStage";
        CharacterSelection = new Element { Name = "SelectionStage", Layout = StackLayout.Row(Sizes.LargeGap) with { Main = MainAlign.Center }, Fit = Fit.Both }
            .At(Anchors.Center, 0, -Sizes.TileHeight);
        // The burning house is drawn large, with a flame in each of its four windows.
        var house = new Element { Name = "HouseOnFire", Size = new(HouseSize, HouseSize), Fit = Fit.None };
        house.Add(Kit.Icon(IconName.BurningHouse, HouseSize).Inert().At(Anchors.TopLeft));
        var hoses = new Element { Name = "Hoses", Layout = StackLayout.Row(Sizes.LargeGap), Fit = Fit.Both };
        var crew = new Element { Name = "Crew", Layout = StackLayout.Row(Sizes.LargeGap), Fit = Fit.Both };
        var fires = new List<Icon>();
        var streams = new List<Icon>();
        var firefighters = new List<Tile>();
        var slots = new List<Tile>();
        for (var i = 0; i < Places; i++)
        {
            var (x, y) = _windows[i];
            var fire = Kit.Icon(IconName.Flame, FireSize).Inert()
                .At(Anchors.TopLeft, (x * HouseSize / 48) - (FireSize / 2), (y * HouseSize / 48) - (FireSize / 2));
            fire.Name = "Fire" + i;
            fires.Add(fire);
            house.Add(fire);
            var stream = Kit.Icon(IconName.Drop, Sizes.Icon);
            stream.Name = "Water" + i;
            stream.Visible = false;
            streams.Add(stream);
            hoses.Add(stream);
            var firefighter = Kit.Portrait(IconName.Chief, string.Empty);
            firefighter.Name = "Firefighter" + i;
            firefighter.Visible = false;
            firefighters.Add(firefighter);
            crew.Add(firefighter);
            var slot = Kit.Tile(IconName.Person, string.Empty);
            slot.Name = "Place" + i;
            slots.Add(slot);
            CharacterSelection.Add(slot);
        }

        Fires = fires;
        WaterStreams = streams;
        Firefighters = firefighters;
        SelectionSlots = slots;
        DamageAnchor = new Element { Name = "DamageNumbers", Layout = StackLayout.Column(Sizes.SmallGap / 2, CrossAlign.Center), Fit = Fit.Both };
        Truck = Kit.Icon(IconName.Truck, Sizes.LargeIcon);
        City = Kit.CardColumn(DamageAnchor, house, hoses, Kit.Row(Truck, crew)).Named("CityStage").At(Anchors.Center, 0, -Sizes.TileHeight);
        City.Layout = StackLayout.Column(Sizes.Gap, CrossAlign.Center);
        City.Fit = Fit.Both;
        City.Visible = false;
        Add(CharacterSelection, City);
    }

    /// <summary>The selection stage: one place per captain the level allows.</summary>
    public Element CharacterSelection { get; }

    public IReadOnlyList<Tile> SelectionSlots { get; }

    /// <summary>The city stage with the burning house.</summary>
    public Element City { get; }

    public IReadOnlyList<Icon> Fires { get; }

    public IReadOnlyList<Icon> WaterStreams { get; }

    public IReadOnlyList<Tile> Firefighters { get; }

    public Icon Truck { get; }

    /// <summary>Where the damage numbers rise.</summary>
    public Element DamageAnchor { get; }

    /// <summary>Hides every stream and firefighter and lights every fire.</summary>
    public void Reset()
    {
        foreach (var stream in WaterStreams)
            stream.Visible = false;
        foreach (var firefighter in Firefighters)
            firefighter.Visible = false;
        foreach (var fire in Fires)
            fire.Visible = true;
        DamageAnchor.Clear();
    }
}
