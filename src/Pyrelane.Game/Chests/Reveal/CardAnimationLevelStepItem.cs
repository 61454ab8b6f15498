using Pyrelane.Art.Palette;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Captains.Effects;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Shell.Text;

namespace Pyrelane.Game.Chests.Reveal;

/// <summary>
/// One level of a card gain: the level it starts at, the cards the captain held in that level and the cards the gain
/// adds to it, with the captain's figures and effect at the gain's start, at this level and at the next.
/// </summary>
public sealed class CardAnimationLevelStepItem
{
    private readonly ICaptainData _data;
    private readonly ICaptainEffectsVisualResourcesProvider _effects;
    private readonly CardAnimationBattleStatsData _atAnimationStart;
    private readonly CardAnimationBattleStatsData _atStepStart;
    private readonly CardAnimationBattleStatsData _atNextLevel;

    public CardAnimationLevelStepItem(
        int captainId, int levelAtAnimationStart, int levelAtStepStart, int cardsAtStepStart, int cardsGainedInStep, ICaptainData data,
        ICaptainEffectsVisualResourcesProvider effects)
    {
        ArgumentNullException.ThrowIfNull(data);
        CaptainId = captainId;
        LevelAtAnimationStart = levelAtAnimationStart;
        LevelAtStepStart = levelAtStepStart;
        CardsAtStepStart = cardsAtStepStart;
        CardsGainedInStep = cardsGainedInStep;
        _data = data;
        _effects = effects;
        CaptainRarity = data.GetRarity(captainId);
        _atAnimationStart = CardAnimationBattleStatsData.At(data, levelAtAnimationStart, CaptainRarity);
        _atStepStart = CardAnimationBattleStatsData.At(data, levelAtStepStart, CaptainRarity);
        _atNextLevel = CardAnimationBattleStatsData.At(data, levelAtStepStart + 1, CaptainRarity);
    }

    public int CaptainId { get; }

    public int LevelAtAnimationStart { get; }

    public int LevelAtStepStart { get; }

    public int CardsAtStepStart { get; }

    public int CardsGainedInStep { get; }

    public CaptainRarity CaptainRarity { get; }

    public bool LeveledUpAtLeastOnce => LevelAtAnimationStart < LevelAtStepStart;

    /// <summary>The cards this step's level spans.</summary>
    public int CardAmountAtNextLevel =>
        _data.GetRequiredCardAmountForLevel(LevelAtStepStart + 1, CaptainRarity) - _data.GetRequiredCardAmountForLevel(LevelAtStepStart, CaptainRarity);

    /// <summary>Whether the gain fills this step's level.</summary>
    public bool IsFull => CardsAtStepStart + CardsGainedInStep == CardAmountAtNextLevel;

    public string Description => _effects.GetEffectDescriptionForLevel(CaptainId, LevelAtStepStart, LeveledUpAtLeastOnce ? UiColor.Green : null);

    public string DescriptionAtNextLevel => _effects.GetEffectDescriptionForLevel(CaptainId, LevelAtStepStart + 1, UiColor.Green);

    public string GetBattleStat(CaptainBattleStatType stat) => Format(stat, _atStepStart);

    public string GetBattleStatAtNextLevel(CaptainBattleStatType stat) => Format(stat, _atNextLevel);

    /// <summary>Whether the figure is another at the next level than at the gain's start; all are, for a first card.</summary>
    public bool DidStatUpdateDuringStep(CaptainBattleStatType stat) =>
        LevelAtStepStart == 0 || !_atNextLevel.Stats[stat].AlmostEqual(_atAnimationStart.Stats[stat]);

    /// <summary>A figure in its unit, green where it grew since the gain began, or when a first card brought it.</summary>
    private string Format(CaptainBattleStatType stat, CardAnimationBattleStatsData set)
    {
        var value = set.Stats[stat];
        var type = stat.GetValueType();
        var text = type.WithUnit(type == StatValueType.Percentage ? TimeFormatter.MinifyPercentage(value) : NumberFormatter.MinifyFormat(value));
        var green = LevelAtAnimationStart == 0 && set.Level >= 1 || !value.AlmostEqual(_atAnimationStart.Stats[stat]);
        return green ? text.Colorize(UiColor.Green) : text;
    }
}
