using System.Numerics;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Meshes;
using Pyrelane.Engine.World.Rendering;

namespace Pyrelane.Art.Furniture;

/// <summary>
/// The models of the station's furniture. Each kind has <see cref="Looks"/> looks that grow finer with the item's level;
/// a model stands on the origin, faces +Z, and keeps within its <see cref="Footprint"/>. Meshes are made once per look.
/// </summary>
public static partial class Furniture
{
    public const int Looks = 3;

    /// <summary>Polished brass of the finest looks.</summary>
    internal const uint Gold = 0xF2C14E;

    internal const uint Grey = 0x9AA3AE;

    internal const uint Navy = 0x34496E;

    private static readonly Dictionary<(FurnitureKind, int), Mesh> _meshes = [];

    public static IReadOnlyList<FurnitureKind> All { get; } = Enum.GetValues<FurnitureKind>();

    /// <summary>The model of <paramref name="kind"/> at <paramref name="look"/> (1 to 3; higher looks use the finest).</summary>
    public static Mesh Model(FurnitureKind kind, int look)
    {
        look = Math.Clamp(look, 1, Looks);
        lock (_meshes)
        {
            if (_meshes.TryGetValue((kind, look), out var found))
                return found;
            var m = new MeshBuilder { TellsNearFromFar = true };
            Draw(m, kind, look);
            return _meshes[(kind, look)] = m.Build($"{kind} {look}");
        }
    }

    /// <summary>Draws the model into a builder at its current placement, so still scenery can share one mesh.</summary>
    public static void Draw(MeshBuilder m, FurnitureKind kind, int look)
    {
        look = Math.Clamp(look, 1, Looks);
        Action<MeshBuilder, int> draw = kind switch
        {
            FurnitureKind.Phone => PhoneDesk,
            FurnitureKind.Screen => Screen,
            FurnitureKind.LobbyDecoration => LobbyDecoration,
            FurnitureKind.LobbyPremium => LobbyPremium,
            FurnitureKind.Chairs => Chairs,
            FurnitureKind.Television => Television,
            FurnitureKind.DartBoard => DartBoard,
            FurnitureKind.WaitingDecorations => WaitingDecorations,
            FurnitureKind.WaitingPremium => WaitingPremium,
            FurnitureKind.Locker => (b, l) => Locker(b, l, medical: false),
            FurnitureKind.EquipmentBench => (b, l) => Bench(b, l, medical: false),
            FurnitureKind.EquipmentDecoration => EquipmentDecoration,
            FurnitureKind.EquipmentPremium => EquipmentPremium,
            FurnitureKind.FireTruckBay => (b, l) => Bay(b, l, Paint.Yellow, Paint.Red),
            FurnitureKind.GarageDecoration => GarageDecoration,
            FurnitureKind.GaragePremium => GaragePremium,
            FurnitureKind.DiningTable => DiningTable,
            FurnitureKind.Fridge => Fridge,
            FurnitureKind.Storage => Storage,
            FurnitureKind.KitchenCounter => KitchenCounter,
            FurnitureKind.KitchenDecoration => KitchenDecoration,
            FurnitureKind.KitchenPremium => KitchenPremium,
            FurnitureKind.Toilet => Toilet,
            FurnitureKind.Sink => Sink,
            FurnitureKind.BathroomDecoration => BathroomDecoration,
            FurnitureKind.BathroomPremium => BathroomPremium,
            FurnitureKind.MedicalLocker => (b, l) => Locker(b, l, medical: true),
            FurnitureKind.MedicalBench => (b, l) => Bench(b, l, medical: true),
            FurnitureKind.MedicalDecoration => MedicalDecoration,
            FurnitureKind.MedicalPremium => MedicalPremium,
            FurnitureKind.AmbulanceBay => (b, l) => Bay(b, l, Paint.White, Paint.Teal),
            FurnitureKind.MedicalGarageDecoration => MedicalGarageDecoration,
            FurnitureKind.MedicalGaragePremium => MedicalGaragePremium,
            FurnitureKind.WaterTower => WaterTower,
            FurnitureKind.RefillStation => RefillStation,
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No model for this kind"),
        };
        draw(m, look);
    }

    /// <summary>The width (x) and depth (z) the model keeps within, at every look.</summary>
    public static Vector2 Footprint(FurnitureKind kind) => kind switch
    {
        FurnitureKind.Phone => new(2, 2),
        FurnitureKind.Screen => new(2.4f, 0.8f),
        FurnitureKind.Chairs => new(2.4f, 1.6f),
        FurnitureKind.Television => new(2.6f, 0.9f),
        FurnitureKind.DartBoard => new(2.2f, 1.4f),
        FurnitureKind.Locker or FurnitureKind.MedicalLocker => new(2.6f, 0.62f),
        FurnitureKind.EquipmentBench or FurnitureKind.MedicalBench => new(2.4f, 0.7f),
        FurnitureKind.FireTruckBay or FurnitureKind.AmbulanceBay => new(3.4f, 6),
        FurnitureKind.DiningTable => new(2.4f, 1.8f),
        FurnitureKind.Fridge => new(1.3f, 0.9f),
        FurnitureKind.Storage => new(1.6f, 0.6f),
        FurnitureKind.KitchenCounter => new(2.6f, 0.9f),
        FurnitureKind.Toilet => new(4.4f, 1.3f),
        FurnitureKind.Sink => new(1.6f, 0.7f),
        FurnitureKind.BathroomPremium => new(1.6f, 1.6f),
        FurnitureKind.WaterTower => new(2.6f, 2.6f),
        FurnitureKind.RefillStation => new(2.4f, 1.4f),
        FurnitureKind.EquipmentPremium => new(1.6f, 1.1f),
        _ => new(1.1f, 1.1f),
    };

    /// <summary>
    /// Where figures use the item, in its own space, in slot order: <paramref name="count"/> places, seats where the
    /// item is sat on (see <see cref="IsSeated"/>), standing places in front of it otherwise.
    /// </summary>
    public static IReadOnlyList<FurnitureSpot> Spots(FurnitureKind kind, int count)
    {
        var depth = Footprint(kind).Y;
        return kind switch
        {
            FurnitureKind.Phone => [new(new(0, 0, -0.75f), 0)],
            FurnitureKind.DiningTable => [.. Enumerable.Range(0, count).Select(i => TableSeat(i))],
            FurnitureKind.Toilet => [.. Enumerable.Range(0, count).Select(i => new FurnitureSpot(new(Stall(i, count), 0, -0.1f), 0))],
            _ => [.. Enumerable.Range(0, count).Select(i =>
                new FurnitureSpot(new(Spread(i, count, Footprint(kind).X), 0, (depth / 2) + 0.55f), 180))],
        };
    }

    /// <summary>The interface icon of a kind: its file is "item-" and the kind's name in kebab case.</summary>
    public static IconName Icon(FurnitureKind kind) => Enum.Parse<IconName>("Item" + kind);

    /// <summary>Whether figures sit at the item's places rather than stand.</summary>
    public static bool IsSeated(FurnitureKind kind) =>
        kind is FurnitureKind.Phone or FurnitureKind.DiningTable or FurnitureKind.Toilet;

    /// <summary>The x of stall <paramref name="index"/> of a row of <see cref="Stalls"/> toilets centred on the origin.</summary>
    internal static float Stall(int index, int count) => (index - ((Stalls - 1) / 2f)) * 1.1f;

    /// <summary>Toilets stand in a row of this many stalls at every look, one per place.</summary>
    internal const int Stalls = 4;

    // Standing places spread along the front, at least a figure's width apart.
    private static float Spread(int index, int count, float width) =>
        (index - ((count - 1) / 2f)) * Math.Clamp(width / Math.Max(count, 1), 0.6f, 0.8f);

    // Seats face the table: two on each long side, then the ends.
    private static FurnitureSpot TableSeat(int index) => (index % 6) switch
    {
        0 => new(new(-0.5f, 0, -0.68f), 0),
        1 => new(new(0.5f, 0, 0.68f), 180),
        2 => new(new(0.5f, 0, -0.68f), 0),
        3 => new(new(-0.5f, 0, 0.68f), 180),
        4 => new(new(-1.05f, 0, 0), 90),
        _ => new(new(1.05f, 0, 0), 270),
    };
}
