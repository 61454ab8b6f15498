/*
 * Holds the captains' settings, the rarity colours and what an empty captain slot shows, together
 * with the data the game ships. An instance keeps the lists it is given and indexes them by id and
 * by rarity through Build when a lookup first needs them. Shipped joins the static captain and
 * colour lists to a localization service. Those lists are static, so configurations made by
 * Shipped share the same settings objects, including the portraits they cache.
 */
using Pyrelane.Art.Figures;
using Pyrelane.Art.Icons;
using Pyrelane.Engine.Text;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Presentation.Localization;
using SkiaSharp;

namespace Pyrelane.Game.Captains.Config;

/// <summary>The shipped captains and colours; the lookups are built on first use and refuse an id or rarity given twice.</summary>
public sealed class CaptainsConfig(
    IReadOnlyList<CaptainSettings> captains, IReadOnlyList<RarityColorSettings> rarityColors, RarityColorSettings noCaptainColors,
    ILocalizationService? localization, double criticalHitMultiplier = 1.5) : ICaptainsConfig
{
    /// <summary>The term of the empty slot's text.</summary>
    public const string NoCaptainTerm = "CaptainNoCaptainAssigned";

    /// <summary>
    /// Null until the first lookup. The field is set only after Build succeeds, so a list with a
    /// repeated key throws again on each lookup instead of leaving half an index behind.
    /// </summary>
    private Dictionary<int, CaptainSettings>? _byId;
    private Dictionary<CaptainRarity, RarityColorSettings>? _byRarity;
    private Sprite? _noCaptainPortrait;

    /// <summary>
    /// The list is kept as given, not copied. The id index is a snapshot from the first lookup, so
    /// a captain added to the list after that would not be found by id.
    /// </summary>
    public IReadOnlyList<CaptainSettings> Captains { get; } = captains;

    public double CriticalHitMultiplier { get; } = criticalHitMultiplier;

    public RarityColorSettings NoCaptainColors { get; } = noCaptainColors;

    public Sprite NoCaptainAssignedPortraitSprite => _noCaptainPortrait ??= Icons.Get(IconName.Chief);

    public IconName NoCaptainAssignedDescriptionIcon => IconName.Info;

    /// <summary>
    /// Falls back to the term itself when there is no localization service or it has no
    /// translation, so the result is never null.
    /// </summary>
    public string NoCaptainText => localization?.GetTranslation(NoCaptainTerm) ?? NoCaptainTerm;

    private Dictionary<int, CaptainSettings> ById => _byId ??= Build(Captains, static c => c.Id, "captain");

    private Dictionary<CaptainRarity, RarityColorSettings> ByRarity => _byRarity ??= Build(rarityColors, static c => c.Rarity, "rarity");

    public bool ContainsId(int captainId) => ById.ContainsKey(captainId);

    /// <summary>
    /// An unknown id throws rather than returning null; call ContainsId first where the id may be
    /// missing.
    /// </summary>
    public CaptainSettings GetById(int captainId) =>
        ById.TryGetValue(captainId, out var settings)
            ? settings
            : throw new KeyNotFoundException($"No Settings for CaptainId {captainId}");

    public RarityColorSettings GetColorByRarity(CaptainRarity rarity) =>
        ByRarity.TryGetValue(rarity, out var colors)
            ? colors
            : throw new KeyNotFoundException($"No colours for rarity {rarity}");

    /// <summary>
    /// Indexes the items by key and throws on the first repeat, because TryAdd returns false for a
    /// key already present. Two captains with id 7 give "The captains configuration gives the
    /// captain 7 twice". Since the indexes are lazy, the error appears at the first lookup and not
    /// at construction.
    /// </summary>
    private static Dictionary<TKey, T> Build<TKey, T>(IEnumerable<T> items, Func<T, TKey> key, string what)
        where TKey : notnull
    {
        var result = new Dictionary<TKey, T>();
        foreach (var item in items)
        {
            if (!result.TryAdd(key(item), item))
                throw new InvalidOperationException($"The captains configuration gives the {what} {key(item)} twice");
        }

        return result;
    }

    /// <summary>The seventeen captains of the game, each an officer of its own look.</summary>
    public static CaptainsConfig Shipped(ILocalizationService? localization) => new(ShippedCaptains, ShippedRarityColors, ShippedNoCaptainColors, localization);

    /// <summary>
    /// Colours are written as 0xRRGGBB with no alpha byte: Navy is red 0x23, green 0x39, blue 0x5B.
    /// The looks store these raw numbers; only the rarity colours go through C.
    /// </summary>
    private const uint Navy = 0x23395B, Wine = 0x7A2436, Forest = 0x2F5D3A, Charcoal = 0x3A3F47, Ochre = 0xB5762A, Plum = 0x5B3A6E;
    private const uint Gold = 0xE8B830, Silver = 0xD4DAE2, Scarlet = 0xD63A2F, Cream = 0xF3E7C9;
    private const uint Pale = 0xF2D2B6, Tan = 0xD9A679, Brown = 0x9A6540, Deep = 0x5E3B26;
    private const uint Black = 0x2A2320, Blond = 0xE3C16F, Auburn = 0x9E4A26, Grey = 0xB9B9B9, Chestnut = 0x6B3E22;

    /// <summary>
    /// Skin, hair colour, coat and trim are all plain uint, so the compiler does not notice two of
    /// them swapped in a row below.
    /// </summary>
    private static CaptainLook Look(BodyBuild build, uint skin, HairStyle hair, uint hairColour, uint coat, uint trim, CaptainHeadgear headgear, CaptainMark mark) =>
        new(build, skin, hair, hairColour, coat, trim, headgear, mark);

    /// <summary>
    /// Each id must be used once, or the first lookup by id throws. A portrait is cached inside its
    /// settings object, so it is drawn once for all configurations that share this list.
    /// </summary>
    public static IReadOnlyList<CaptainSettings> ShippedCaptains { get; } =
    [
        new(1, "Rosa Brandt", Look(BodyBuild.Regular, Tan, HairStyle.Bun, Auburn, Navy, Gold, CaptainHeadgear.ChiefHelmet, CaptainMark.Badge)),
        new(2, "Otto Kessel", Look(BodyBuild.Broad, Pale, HairStyle.Short, Grey, Charcoal, Silver, CaptainHeadgear.PeakedCap, CaptainMark.Moustache)),
        new(3, "Greta Vogt", Look(BodyBuild.Slim, Pale, HairStyle.Long, Blond, Forest, Cream, CaptainHeadgear.PeakedCap, CaptainMark.Glasses)),
        new(4, "Hugo Stein", Look(BodyBuild.Tall, Brown, HairStyle.Shaved, Black, Wine, Gold, CaptainHeadgear.ChiefHelmet, CaptainMark.Beard)),
        new(5, "Lena Hart", Look(BodyBuild.Regular, Deep, HairStyle.Spiky, Black, Ochre, Cream, CaptainHeadgear.PeakedCap, CaptainMark.Scarf)),
        new(6, "Bruno Falk", Look(BodyBuild.Broad, Tan, HairStyle.Short, Chestnut, Plum, Silver, CaptainHeadgear.ChiefHelmet, CaptainMark.Eyepatch)),
        new(7, "Ida Marsh", Look(BodyBuild.Slim, Brown, HairStyle.Bun, Black, Navy, Scarlet, CaptainHeadgear.PeakedCap, CaptainMark.Badge)),
        new(8, "Karl Eber", Look(BodyBuild.Tall, Pale, HairStyle.Spiky, Auburn, Forest, Gold, CaptainHeadgear.ChiefHelmet, CaptainMark.Glasses)),
        new(9, "Nora Linde", Look(BodyBuild.Regular, Pale, HairStyle.Long, Chestnut, Wine, Silver, CaptainHeadgear.PeakedCap, CaptainMark.Scarf)),
        new(10, "Felix Roth", Look(BodyBuild.Slim, Tan, HairStyle.Short, Black, Charcoal, Scarlet, CaptainHeadgear.ChiefHelmet, CaptainMark.Moustache)),
        new(11, "Vera Sturm", Look(BodyBuild.Tall, Deep, HairStyle.Long, Black, Plum, Gold, CaptainHeadgear.PeakedCap, CaptainMark.Glasses)),
        new(12, "Anton Wolff", Look(BodyBuild.Broad, Brown, HairStyle.Shaved, Black, Navy, Silver, CaptainHeadgear.ChiefHelmet, CaptainMark.Beard)),
        new(13, "Marta Eisen", Look(BodyBuild.Regular, Pale, HairStyle.Bun, Grey, Wine, Gold, CaptainHeadgear.ChiefHelmet, CaptainMark.Scarf)),
        new(14, "Theo Blum", Look(BodyBuild.Slim, Pale, HairStyle.Spiky, Blond, Ochre, Navy, CaptainHeadgear.PeakedCap, CaptainMark.Moustache)),
        new(15, "Clara Reiss", Look(BodyBuild.Regular, Tan, HairStyle.Long, Auburn, Forest, Gold, CaptainHeadgear.ChiefHelmet, CaptainMark.Badge)),
        new(16, "Max Adler", Look(BodyBuild.Tall, Deep, HairStyle.Short, Grey, Charcoal, Gold, CaptainHeadgear.PeakedCap, CaptainMark.Eyepatch)),
        new(17, "Ada Falkenrath", Look(BodyBuild.Tall, Tan, HairStyle.Long, Grey, Scarlet, Gold, CaptainHeadgear.ChiefHelmet, CaptainMark.Scarf)),
    ];

    /// <summary>
    /// Spreads six colours and white over the twelve of the record, by position. Frame also fills
    /// the card amount and the top of the section title, shadow also colours the title's bottom and
    /// the rarity text, and light backs both the text and the card description. Reordering the
    /// record's SKColor parameters would still compile but would mix the colours up.
    /// </summary>
    private static RarityColorSettings Colors(CaptainRarity rarity, uint frame, uint shadow, uint inner, uint outer, uint light, uint dark) => new(
        rarity, C(frame), C(shadow), C(inner), C(outer), C(light), C(frame), C(0xFFFFFF), C(frame), C(shadow), C(dark), C(shadow), C(light));

    /// <summary>
    /// SKColor reads its number as 0xAARRGGBB, so full alpha is added: 0x7C8A9C becomes 0xFF7C8A9C.
    /// Without it alpha would be 0 and the colour fully transparent.
    /// </summary>
    private static SKColor C(uint rgb) => new(0xFF000000 | rgb);

    /// <summary>
    /// Needs one entry for each rarity: a missing one makes GetColorByRarity throw, and a repeated
    /// one makes Build throw.
    /// </summary>
    public static IReadOnlyList<RarityColorSettings> ShippedRarityColors { get; } =
    [
        Colors(CaptainRarity.Common, 0x7C8A9C, 0x55606E, 0xE6ECF2, 0xB4C0CD, 0xE9EEF3, 0x3B434D),
        Colors(CaptainRarity.Rare, 0x3F8FE0, 0x2563A8, 0xDDEEFF, 0x8FC3F5, 0xE2F0FF, 0x1B467A),
        Colors(CaptainRarity.Epic, 0xA45BE0, 0x7236A8, 0xF1E2FF, 0xC9A0F0, 0xF3E8FF, 0x4F2378),
        Colors(CaptainRarity.Legendary, 0xF0A824, 0xB8740E, 0xFFF3D6, 0xF6CF78, 0xFFF4DC, 0x7A4A06),
    ];

    /// <summary>
    /// Common only fills the record's required rarity. This set is passed separately and stays out
    /// of the rarity index, so it does not clash with the real Common colours.
    /// </summary>
    public static RarityColorSettings ShippedNoCaptainColors { get; } =
        Colors(CaptainRarity.Common, 0xA9B2BD, 0x7D8793, 0xF1F3F6, 0xCDD3DA, 0xF1F3F6, 0x4A525C);
}
