/*
 * Exposes captain card counts as console options over the game's item collection. The
 * single-captain options act on the captain held in _currentCaptainId, and the bulk ones walk all
 * items of type CaptainCards. Levels are never written: the code changes card amounts and reads
 * the level back from the captain model. Each setter or bulk command then raises the property
 * changes for the values it affects.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Cheats;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Models;
using Pyrelane.Game.Shell.Device;

namespace Pyrelane.Game.Captains.Cheats;

/// <summary>
/// Sets captains' card counts from the console, one captain or all at once, and says whether the device reports the
/// store platform of the exclusive free chest (read when a city loads).
/// </summary>
[CheatCategory("Captains")]
public sealed class CaptainCheatContainer : AbstractCheatContainer
{
    private readonly ICaptainModelPool _captains;
    private readonly ICaptainData _data;
    private readonly IGameItemCollectionModel _items;
    private readonly AndroidStorePlatformService _platform;
    private int _currentCaptainId;
    private int _levelToSet = 1;

    public CaptainCheatContainer(
        IDisposer disposer, ICaptainModelPool captains, ICaptainData data, IGameItemCollectionModel items, AndroidStorePlatformService platform)
        : base(disposer)
    {
        _platform = platform;
        _captains = captains;
        _data = data;
        _items = items;
        // With no captain ids this is 0, and the options that look up the selected captain then
        // depend on an entry with id 0.
        _currentCaptainId = data.GetCaptainIds().FirstOrDefault();
    }

    [CheatOption(Order = 0)]
    public int CaptainId
    {
        get => _currentCaptainId;
        set
        {
            // The allowed values are the known captain ids, so the selection moves among captains
            // that exist in the data.
            _currentCaptainId = CheatExtensions.ClampValue(_currentCaptainId, value, _data.GetCaptainIds(), true);
            OnPropertyChanged(nameof(CaptainName));
            OnPropertyChanged(nameof(Cards));
            OnPropertyChanged(nameof(Level));
        }
    }

    [CheatOption(Order = 1)]
    public string CaptainName => _captains.GetCaptain(_currentCaptainId).Name;

    /// <summary>The selected captain's cards; setting it adds the difference.</summary>
    [CheatOption(Order = 2)]
    public int Cards
    {
        // The cast drops any fraction of the held amount, and the setter measures its difference
        // from the same whole number: with 10.5 held, setting 12 adds 2, leaves 12.5 and shows 12.
        get => (int)Card(_currentCaptainId).Amount.Value;
        set
        {
            var item = Card(_currentCaptainId);
            item.AddAmount(value - (int)item.Amount.Value);
            OnPropertyChanged(nameof(Level));
        }
    }

    [CheatOption(Order = 3)]
    public int Level => _captains.GetCaptain(_currentCaptainId).Level.Value;

    [CheatOption(Order = 4)]
    public int LevelToSet
    {
        get => _levelToSet;
        set
        {
            // Range takes a count, so the extra one makes the top level itself selectable: a
            // maximum of 10 gives 0 to 10.
            _levelToSet = CheatExtensions.ClampValue(_levelToSet, value, Enumerable.Range(0, _data.GetMaxLevel() + 1), true);
            OnPropertyChanged();
        }
    }

    /// <summary>
    /// The cards that complete level N - 1 are the cards at which level N is reached, so setting
    /// level 5 asks for the requirement at level 4, per rarity.
    /// </summary>
    [CheatOption(Order = 5)]
    public void SetAllCaptainToLevel() =>
        SetEveryCaptain(rarity => _data.GetRequiredCardAmountForNextLevel(_levelToSet - 1, rarity));

    [CheatOption(Order = 6)]
    public void MaxAllCaptains() => SetEveryCaptain(_data.GetCardAmountForMaxLevel);

    [CheatOption(Order = 7)]
    public void RemoveAllCaptains()
    {
        foreach (var item in _items.OfType(GameItemType.CaptainCards))
            item.DeductAmount(item.Amount.Value);
        Refresh();
    }

    /// <summary>Whether the device reports the store platform whose exclusive offer gives one free chest.</summary>
    [CheatOption(Order = 8)]
    public bool ExclusiveStorePlatform
    {
        get => _platform.IsRunningOnExclusiveStorePlatform;
        set
        {
            _platform.MortarlyOperatingSystem = value ? AndroidStorePlatformService.ExclusiveStoreOperatingSystemIdentifier : null;
            OnPropertyChanged();
        }
    }

    /// <summary>
    /// Adds target minus held, so captains end on the target whatever they had: 30 held with a
    /// target of 50 passes 20, and 60 held passes -10.
    /// </summary>
    private void SetEveryCaptain(Func<CaptainRarity, int> target)
    {
        foreach (var item in _items.OfType(GameItemType.CaptainCards))
            item.AddAmount(target(_data.GetRarity(item.SubType)) - item.Amount.Value);
        Refresh();
    }

    /// <summary>
    /// The bulk commands change the selected captain too, so its two displayed values must be
    /// announced again.
    /// </summary>
    private void Refresh()
    {
        OnPropertyChanged(nameof(Cards));
        OnPropertyChanged(nameof(Level));
    }

    /// <summary>
    /// A card item's SubType is its captain's id. First throws when the collection has no card item
    /// for that captain.
    /// </summary>
    private IGameItemModel<GameItemType> Card(int captainId) => _items.OfType(GameItemType.CaptainCards).First(i => i.SubType == captainId);
}
