using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Tweens;
using Pyrelane.Game.Chests.Data;
using Pyrelane.Game.Presentation.Audio;

namespace Pyrelane.Game.Chests.Panels;

/// <summary>
/// "Open Chest": the chest wiggles, its lid springs open with a sound, and after the burst comes the card moment.
/// Whoever plays it ends it by disposing what it returns; the card moment then no longer comes.
/// </summary>
public static class ChestOpeningAnimation
{
    /// <summary>When the lid springs open, and when the cards come, in seconds from the start.</summary>
    public const float SoundAt = 0.7f, CardPopupAt = 1.5f;

    public static IDisposable Play(TweenRunner tweens, Icon chest, ChestSkin skin, ISoundEffectService? sounds, Action onCardPopup)
    {
        ArgumentNullException.ThrowIfNull(tweens);
        ArgumentNullException.ThrowIfNull(chest);
        chest.Sprite = ChestPicture.Get(skin, false);
        chest.Rotation = 0;
        var wiggle = tweens.Sequence();
        foreach (var angle in new[] { 12f, -12f, 8f, -8f, 0 })
            wiggle.Append(tweens.To(() => chest.Rotation, r => chest.Rotation = r, angle, SoundAt / 5));
        wiggle.InsertCallback(SoundAt, () =>
        {
            chest.Sprite = ChestPicture.Get(skin, true);
            sounds?.Play(SoundEffectId.CashGain);
        });
        wiggle.InsertCallback(CardPopupAt, onCardPopup);
        wiggle.SetUnscaled();
        return System.Reactive.Disposables.Disposable.Create(() => wiggle.Kill());
    }
}
