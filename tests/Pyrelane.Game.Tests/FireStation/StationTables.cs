/*
 * Holds the game data of the station tests as CSV text, one constant per table, which Source
 * registers under the names the importer looks up. Costs, durations and staff numbers here are the
 * source of figures asserted in the cheat and unlock tests, so changing a value means
 * recalculating those. StationWorld starts from Source and may replace whole tables for one test.
 */
using Pyrelane.Game.GameData.Tables;

namespace Pyrelane.Game.Tests.FireStation;

/// <summary>
/// A small two-station city. Station 1 has every room and the ambulance complex; station 2 has no medical rooms. Every
/// station's first phone, locker, truck, table, toilet and medical rooms' first items are free.
/// </summary>
public static class StationTables
{
    /// <summary>
    /// Station 2's price and hour are what UnlockTests pays and waits for.
    /// </summary>
    public const string Stations = "FireStationId,Cost,DurationInSeconds\n1,0,0\n2,25000,3600";

    /// <summary>
    /// Cost and duration carry one entry per level, split by "|". There is no trailing line break,
    /// so a test that appends a row must begin it with "\n".
    /// </summary>
    public const string Areas =
        "FireStationId,AreaType,Levels,Cost,DurationInSeconds\n" +
        "1,0,3,0|1500|12000,0|30|120\n1,1,3,0|1500|12000,0|30|120\n1,2,3,0|1500|12000,0|30|120\n" +
        "1,3,3,0|1500|12000,0|30|120\n1,4,3,0|1500|12000,0|30|120\n1,5,3,0|1500|12000,0|30|120\n" +
        "1,6,2,0|3000,0|60\n1,7,2,0|3000,0|60\n" +
        "2,0,2,0|2000,0|40\n2,1,2,0|2000,0|40\n2,2,2,0|2000,0|40\n2,3,2,0|2000,0|40\n2,4,2,0|2000,0|40\n2,5,2,0|2000,0|40";

    public const string Complexes = "ComplexId,FireStationId,Cost,DurationInSeconds\n0,1,5000,7200";

    /// <summary>
    /// InitialAmount is the staff a room has once opened: 1 in station 2's area 0, 3 in station 1's
    /// area 7.
    /// </summary>
    public const string Staff =
        "StaffID,FireStationId,AreaType,StaffAmountPerHire,StaffCostPerHire,StaffCostPerHour,InitialAmount\n" +
        "1,1,0,1,50,120,1\n2,1,2,4,120,120,4\n3,1,7,3,300,120,3\n4,2,0,1,500,200,1\n5,2,2,4,1200,200,4";

    public const string BaseStats =
        "FireStationId,StatId,Value\n" +
        "1,0,8\n1,1,10\n1,2,20\n1,3,50\n1,8,30\n1,9,30\n1,12,2\n1,13,4\n1,19,3\n2,0,8\n2,1,10";

    /// <summary>
    /// "10x2" starts at 10 and doubles per level: 10, 20, 40, 80, 160. Station 2 must keep a single
    /// item here, because UnlockTests fetches it with Single().
    /// </summary>
    public const string Lobby =
        "ItemID,ItemType,FireStationId,Levels,AreaLevel,PurchaseCurrency,Cost,CallSpeed,InteractionSlots,StaffSlots,PassiveCash\n" +
        "101,1,1,3,1,0,0|15|40,0+0.1,1,1,0\n102,2,1,3,2,0,800x2,0.15+0.1,0,0,360+360\n" +
        "103,4,1,5,1,1,10x2,0,0,0,0\n201,1,2,2,1,0,0|50,0,1,1,0";

    public const string Equipment =
        "ItemID,ItemType,FireStationId,Levels,AreaLevel,PurchaseCurrency,Cost,EquipmentSpeed,InteractionSlots,PassiveCash\n" +
        "111,1,1,3,1,0,0|25|60,0+0.08,1|1|2,0\n112,2,1,5,2,0,1000x2,0.1+0.1,0,0\n211,1,2,2,1,0,0|90,0,1,0";

    public const string Garage =
        "ItemID,ItemType,FireStationId,Levels,AreaLevel,PurchaseCurrency,Cost,ResolutionSpeed,ResolutionIncome,InteractionSlots,StaffSlots,PassiveCash\n" +
        "121,1,1,5,1,0,0|30|80|170|330,0+0.1,10+2,4,4|4|8|8|8,0\n122,1,1,5,3,0,2500x1.6,0.05+0.05,2+1.5,4,4,0\n" +
        "221,1,2,2,1,0,0|100,0,5,4,4,0";

    public const string Kitchen =
        "ItemID,ItemType,FireStationId,Levels,AreaLevel,PurchaseCurrency,Cost,KitchenSpeed,InteractionSlots,PassiveCash\n" +
        "131,1,1,4,1,0,0|50|90|160,0.1+0.08,1|1|2|2,0\n231,1,2,2,1,0,0|200,0,1,0";

    public const string Bathroom =
        "ItemID,ItemType,FireStationId,Levels,AreaLevel,PurchaseCurrency,Cost,BathroomSpeed,InteractionSlots,PassiveCash\n" +
        "141,1,1,4,1,0,0|60|100|170,0.1+0.08,1|1|2|3,0\n241,1,2,2,1,0,0|200,0,1,0";

    /// <summary>
    /// Here even the first level is paid for: 200 for item 151 and 400 for 251.
    /// </summary>
    public const string WaitingRoom =
        "ItemID,ItemType,FireStationId,Levels,AreaLevel,PurchaseCurrency,Cost,PassiveCash\n" +
        "151,1,1,5,1,0,200x2,0.5+0.5\n251,1,2,2,1,0,400x2,1+1";

    /// <summary>
    /// Station 2 has no row because its areas stop at type 5. The second level costs 300 here and
    /// 1500 in the medical garage, so a cheat cap of 100 halts both at level 1.
    /// </summary>
    public const string MedicalEquipment =
        "ItemID,ItemType,FireStationId,Levels,AreaLevel,PurchaseCurrency,Cost,EquipmentSpeed,InteractionSlots,PassiveCash\n" +
        "161,1,1,3,1,0,0|300|600,0+0.08,1|1|2,0";

    public const string MedicalGarage =
        "ItemID,ItemType,FireStationId,Levels,AreaLevel,PurchaseCurrency,Cost,ResolutionSpeed,ResolutionIncome,InteractionSlots,StaffSlots,PassiveCash\n" +
        "171,1,1,3,1,0,0|1500|3000,0+0.1,20+3,3,3,0";

    /// <summary>
    /// Rows carry no station id or area level, unlike the room tables.
    /// </summary>
    public const string WaterStation =
        "ItemID,ItemType,Levels,PurchaseCurrency,Cost,FillSpeed,PumpSpeed,InteractionSlots,PassiveCash,PreviousRequiredItem\n" +
        "1,1,3,0,500x2,0,0.5+0.5,0,0,-1";

    /// <summary>
    /// Returns a new source per call, so a table replaced by one test does not reach another.
    /// </summary>
    public static MemoryTableSource Source() => new MemoryTableSource()
        .With("FireStationData", Stations).With("AreaData", Areas).With("AreaComplexUnlock", Complexes).With("StaffData", Staff)
        .With("BaseStats", BaseStats).With("Lobby", Lobby).With("Equipment", Equipment).With("Garage", Garage)
        .With("Kitchen", Kitchen).With("Bathroom", Bathroom).With("WaitingRoom", WaitingRoom)
        .With("MedicalEquipment", MedicalEquipment).With("MedicalGarage", MedicalGarage).With("WaterStation", WaterStation);
}
