using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Cheats;
using Pyrelane.Game.Chests.Data;
using Pyrelane.Game.FireEmergency.Data;
using Pyrelane.Game.FireEmergency.Feature;
using Pyrelane.Game.FireEmergency.Persistence;

namespace Pyrelane.Game.FireEmergency.Cheats;

/// <summary>Sets the fire emergency's medals, difficulty and level from the console, and fills the empty chest slots.</summary>
[CheatCategory("Fire emergency")]
public sealed class FireEmergencyCheats : AbstractCheatContainer
{
    private readonly IFireEmergencyPersistence _persistence;
    private readonly IFireEmergencyData _data;
    private readonly IFireEmergencyFeatureModel _feature;
    private readonly ICaptainChestData _chests;
    private int _chestId;

    public FireEmergencyCheats(
        IDisposer disposer, IFireEmergencyPersistence persistence, IFireEmergencyData data, IFireEmergencyFeatureModel feature, ICaptainChestData chests)
        : base(disposer)
    {
        _persistence = persistence;
        _data = data;
        _feature = feature;
        _chests = chests;
        _chestId = chests.GetChestIds().FirstOrDefault();
    }

    [CheatOption(Order = 0)]
    public int Medals
    {
        get => _persistence.MedalCount.Value;
        set
        {
            _persistence.MedalCount.Value = Math.Max(0, value);
            OnPropertyChanged();
        }
    }

    /// <summary>The day's difficulty, one of the table's.</summary>
    [CheatOption(Order = 1)]
    public int Difficulty
    {
        get => _persistence.DifficultyLevel.Value;
        set
        {
            _persistence.DifficultyLevel.Value = CheatExtensions.ClampValue(_persistence.DifficultyLevel.Value, value, _data.DifficultyLevels, true);
            OnPropertyChanged();
        }
    }

    /// <summary>The day's next level; one above the last is the day done.</summary>
    [CheatOption(Order = 2)]
    public int Level
    {
        get => _persistence.CurrentLevel.Value;
        set
        {
            _persistence.CurrentLevel.Value = Math.Clamp(value, 1, _data.HighestLevel + 1);
            OnPropertyChanged();
        }
    }

    [CheatOption(Order = 3)]
    public int ChestId
    {
        get => _chestId;
        set
        {
            _chestId = CheatExtensions.ClampValue(_chestId, value, _chests.GetChestIds(), true);
            OnPropertyChanged();
        }
    }

    /// <summary>Puts the chosen chest into every empty slot; slots that hold a chest keep it.</summary>
    [CheatOption(Order = 4)]
    public void FillEmptySlots()
    {
        foreach (var slot in _feature.ChestSlots.Where(static s => !s.ChestId.Value.IsPresent))
            slot.AssignChest(_chestId);
    }
}
