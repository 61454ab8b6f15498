using System.Numerics;
using Pyrelane.Engine.Text;
using Pyrelane.Engine.Tweens;
using Pyrelane.Game.Captains.Data;
using SkiaSharp;

namespace Pyrelane.Game.Chests.Reveal;

/// <summary>
/// The timings, scales, easings and per-rarity looks of a card's reveal: the glow that grows and turns, the flash,
/// the badge and detail panels popping in, and the level bar filling step by step. Times are in seconds.
/// </summary>
public sealed record CardsFeedbackAnimationConfig(
    IReadOnlyList<CardsFeedbackAnimationConfig.RaritySetting> RaritySettings,
    float ShortDuration,
    float GlowScaleUpEndValue,
    Ease GlowScaleEase,
    float GlowScaleBackDuration,
    float CardRotationDurationFactor,
    Ease CardRotationEase,
    float CardGlowFadeDuration,
    float NewBadgeScaleUpDuration,
    float NewBadgeScaleEndValue,
    float DetailPanelScaleUpEndValue,
    float DetailPanelScaleUpDuration,
    Ease DetailPanelScaleEase,
    float DetailPanelScaleBackDuration,
    float SliderValueDuration,
    float SliderStepDelayDuration,
    Vector3 PunchScale,
    float PunchScaleDuration)
{
    /// <summary>The first setting of the rarity; a rarity without one is an error.</summary>
    public RaritySetting GetRaritySetting(CaptainRarity rarity) => RaritySettings.First(s => s.CardRarity == rarity);

    /// <summary>A rarer card glows longer, turns further and brings smoke and glitter of its colours.</summary>
    public static CardsFeedbackAnimationConfig Shipped { get; } = new(
        RaritySettings:
        [
            new(CardRarity: CaptainRarity.Common, GlowScaleUpDuration: 0.35f, CardRotationValue: new(0, 0, 180),
                SmokeParticleColor: new SKColor(0xFFE9E4D6), GlowParticleColor1: new SKColor(0xFFFFFFFF), GlowParticleColor2: new SKColor(0xFFE9E4D6),
                CardGlowSprite: CardGlowPicture.Get(CaptainRarity.Common), CardBackGlowColor: new SKColor(0xFFF4F1E8)),
            new(CardRarity: CaptainRarity.Rare, GlowScaleUpDuration: 0.45f, CardRotationValue: new(0, 0, 270),
                SmokeParticleColor: new SKColor(0xFF9FD6FF), GlowParticleColor1: new SKColor(0xFF5DB7FF), GlowParticleColor2: new SKColor(0xFFD6EEFF),
                CardGlowSprite: CardGlowPicture.Get(CaptainRarity.Rare), CardBackGlowColor: new SKColor(0xFF6EC1FF)),
            new(CardRarity: CaptainRarity.Epic, GlowScaleUpDuration: 0.55f, CardRotationValue: new(0, 0, 360),
                SmokeParticleColor: new SKColor(0xFFD8A8FF), GlowParticleColor1: new SKColor(0xFFB060F0), GlowParticleColor2: new SKColor(0xFFF0D8FF),
                CardGlowSprite: CardGlowPicture.Get(CaptainRarity.Epic), CardBackGlowColor: new SKColor(0xFFC27BF5)),
            new(CardRarity: CaptainRarity.Legendary, GlowScaleUpDuration: 0.7f, CardRotationValue: new(0, 0, 540),
                SmokeParticleColor: new SKColor(0xFFFFE08A), GlowParticleColor1: new SKColor(0xFFFFC23A), GlowParticleColor2: new SKColor(0xFFFFF4C8),
                CardGlowSprite: CardGlowPicture.Get(CaptainRarity.Legendary), CardBackGlowColor: new SKColor(0xFFFFCF4A)),
        ],
        ShortDuration: 0.15f,
        GlowScaleUpEndValue: 1.35f,
        GlowScaleEase: Ease.OutBack,
        GlowScaleBackDuration: 0.2f,
        CardRotationDurationFactor: 1.2f,
        CardRotationEase: Ease.OutCubic,
        CardGlowFadeDuration: 0.3f,
        NewBadgeScaleUpDuration: 0.2f,
        NewBadgeScaleEndValue: 1.4f,
        DetailPanelScaleUpEndValue: 1.08f,
        DetailPanelScaleUpDuration: 0.15f,
        DetailPanelScaleEase: Ease.OutQuad,
        DetailPanelScaleBackDuration: 0.1f,
        SliderValueDuration: 0.4f,
        SliderStepDelayDuration: 0.2f,
        PunchScale: new(0.25f, 0.25f, 0),
        PunchScaleDuration: 0.3f);

    /// <summary>How a card of one rarity is revealed.</summary>
    public sealed record RaritySetting(
        CaptainRarity CardRarity,
        float GlowScaleUpDuration,
        Vector3 CardRotationValue,
        SKColor SmokeParticleColor,
        SKColor GlowParticleColor1,
        SKColor GlowParticleColor2,
        Sprite CardGlowSprite,
        SKColor CardBackGlowColor);
}
