using Pyrelane.Game.Economy.StreetEvents;

namespace Pyrelane.Game.Economy;

/// <summary>Hears of every street event a player resolves; a feature that counts them binds itself as this.</summary>
public interface IStreetEventResolvedListener
{
    /// <summary>Every resolved street event, with the cash it just paid; only cats in trees count.</summary>
    void HandleCollectCat(double cash, ClickableEventType type);
}
