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

    public FireEmergencyStageView()
    {
        Name = "FireEmergencyStage";
        CharacterSelection = new Element { Name = "SelectionStage", Layout = StackLayout.Row(Sizes.LargeGap) with { Main = MainAlign.Center }, Fit = Fit.Both }
            .At(Anchors.Center, 0, -Sizes.TileHeight);
        City = new Element { Name = "CityStage", Layout = StackLayout.Column(Sizes.Gap, CrossAlign.Center), Fit = Fit.Both, Visible = false }
            .At(Anchors.Center, 0, -Sizes.TileHeight);
        var house = new Element { Name = "HouseOnFire", Layout = StackLayout.Row(Sizes.SmallGap), Fit = Fit.Both };
        var hoses = new Element { Name = "Hoses", Layout = StackLayout.Row(Sizes.LargeGap), Fit = Fit.Both };
        var crew = new Element { Name = "Crew", Layout = StackLayout.Row(Sizes.LargeGap), Fit = Fit.Both };
        var fires = new List<Icon>();
        var streams = new List<Icon>();
        var firefighters = new List<Tile>();
        var slots = new List<Tile>();
        for (var i = 0; i < Places; i++)
        {
            var fire = Kit.Icon(IconName.Flame, Sizes.LargeIcon);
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
        City.Add(DamageAnchor, house, hoses, Kit.Row(Truck, crew));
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
