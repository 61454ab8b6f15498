using System.Collections.Concurrent;
using System.Text;
using Pyrelane.Engine.Text;
using SkiaSharp;
using Svg.Skia;

namespace Pyrelane.Art.Icons;

/// <summary>The outlined icons of the interface; each is an SVG file of the same name in kebab case.</summary>
public enum IconName
{
    Back,
    Cash,
    CashArctic,
    CashCapital,
    CashDesert,
    CashIdle,
    CashTropical,
    CardsCommon,
    CardsEpic,
    CardsLegendary,
    CardsNeutral,
    CardsRare,
    Chart,
    Check,
    Chest,
    Chief,
    City,
    CityCapital,
    CityDesert,
    CityTown,
    Clock,
    Close,
    CritHit,
    Drop,
    Duration,
    Flame,
    Gear,
    Gem,
    Helmet,
    Income,
    Infinity,
    Info,
    IntentionBathroom,
    IntentionEquipment,
    IntentionGarage,
    IntentionKitchen,
    IntentionMedicalEquipment,
    IntentionMedicalGarage,
    IntentionWaiting,
    ItemAmbulanceBay,
    ItemBathroomDecoration,
    ItemBathroomPremium,
    ItemChairs,
    ItemDartBoard,
    ItemDiningTable,
    ItemEquipmentBench,
    ItemEquipmentDecoration,
    ItemEquipmentPremium,
    ItemFireTruckBay,
    ItemFridge,
    ItemGarageDecoration,
    ItemGaragePremium,
    ItemKitchenCounter,
    ItemKitchenDecoration,
    ItemKitchenPremium,
    ItemLobbyDecoration,
    ItemLobbyPremium,
    ItemLocker,
    ItemMedicalBench,
    ItemMedicalDecoration,
    ItemMedicalGarageDecoration,
    ItemMedicalGaragePremium,
    ItemMedicalLocker,
    ItemMedicalPremium,
    ItemPhone,
    ItemRefillStation,
    ItemScreen,
    ItemSink,
    ItemStorage,
    ItemTelevision,
    ItemToilet,
    ItemWaitingDecorations,
    ItemWaitingPremium,
    ItemWaterTower,
    LevelUp,
    Lock,
    Medal,
    Person,
    Phone,
    Plant,
    Plus,
    Pointer,
    Screen,
    Shop,
    Star,
    StreetCat,
    StreetHydrant,
    Truck,
    Video,
}

/// <summary>Loads the icons once from the program's embedded SVG files.</summary>
public static class Icons
{
    private static readonly ConcurrentDictionary<IconName, Sprite> _loaded = new();

    public static Sprite Get(IconName name) => _loaded.GetOrAdd(name, Load);

    /// <summary>The file name of an icon, without folder or extension.</summary>
    public static string FileName(IconName name)
    {
        var text = name.ToString();
        var kebab = new StringBuilder();
        for (var i = 0; i < text.Length; i++)
        {
            if (i > 0 && char.IsUpper(text[i]))
                kebab.Append('-');
            kebab.Append(char.ToLowerInvariant(text[i]));
        }

        return kebab.ToString();
    }

    private static Sprite Load(IconName name)
    {
        var resource = $"Pyrelane.Art.Icons.{FileName(name)}.svg";
        using var stream = typeof(Icons).Assembly.GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException($"The icon '{resource}' is missing from the program");
        using var svg = new SKSvg();
        var source = svg.Load(stream) ?? throw new InvalidDataException($"The icon '{resource}' is not a readable SVG");
        var bounds = source.CullRect;
        var size = bounds.Width > 0 ? bounds : SKRect.Create(48, 48);

        // Re-recorded so the picture outlives the loader that parsed it.
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(size.Width, size.Height));
        canvas.DrawPicture(source);
        return new Sprite(name.ToString(), recorder.EndRecording(), size.Width, size.Height);
    }
}

/// <summary>
/// The pictures that text can show inline with the sprite tag: every icon by its own name, and the names the
/// inline sprite sheet uses.
/// </summary>
public sealed class InlineSprites : ISpriteSource
{
    public const string SheetName = "InLineSpriteSheet";

    public static InlineSprites Instance { get; } = new();

    private static readonly Dictionary<string, IconName> _sheet = new(StringComparer.Ordinal)
    {
        ["Clock"] = IconName.Clock,
        ["Gem"] = IconName.Gem,
        ["Lock"] = IconName.Lock,
        ["LevelUpArrow"] = IconName.LevelUp,
        ["Duration"] = IconName.Duration,
        ["EpicCards"] = IconName.CardsEpic,
        ["LegendaryCards"] = IconName.CardsLegendary,
        ["RareCards"] = IconName.CardsRare,
        ["CommonCards"] = IconName.CardsCommon,
        ["NeutralCards"] = IconName.CardsNeutral,
        ["Income"] = IconName.Income,
        ["CritHit"] = IconName.CritHit,
        ["Medal"] = IconName.Medal,
        ["EventCash01Tropical"] = IconName.CashTropical,
        ["InfinityIcon"] = IconName.Infinity,
        ["EventCashArctic"] = IconName.CashArctic,
        ["CashIdleCity"] = IconName.CashIdle,
        ["CashCapitalCity"] = IconName.CashCapital,
        ["CashDesertCity"] = IconName.CashDesert,
    };

    /// <summary>The names of the inline sprite sheet.</summary>
    public static IReadOnlyCollection<string> SheetNames => _sheet.Keys;

    public Sprite? Find(string? sheet, string name)
    {
        if (_sheet.TryGetValue(name, out var mapped))
            return Icons.Get(mapped);
        return Enum.TryParse<IconName>(name, ignoreCase: false, out var icon) && Enum.IsDefined(icon) ? Icons.Get(icon) : null;
    }
}
