using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.FireEmergency.Scene.Selection;

/// <summary>One place on the selection stage: the captain standing there, none at first.</summary>
public sealed class BattleSetupCharacterSlotModel
{
    public ReactiveProperty<int?> CaptainId { get; } = new(null);
}
