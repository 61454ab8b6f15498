using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Captains.Figures;

namespace Pyrelane.Game.FireEmergency.Scene.Selection;

/// <summary>
/// Puts a place on the line for one slot and stands the slot's captain in it: a new captain's figure replaces the one
/// before, which goes back to the figures' pool, and an empty slot shows its marker.
/// </summary>
public sealed class BattleSetupCharacterSlotController
{
    public BattleSetupCharacterSlotController(
        BattleSetupCharacterSlotModel slot, BattleSetupCharacterSpawnerView line, CaptainFigurePool figures, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(slot);
        ArgumentNullException.ThrowIfNull(line);
        View = line.Spawn(disposer);
        var figure = CustomLifecycle.Create(disposer);
        slot.CaptainId.Subscribe(id =>
        {
            View.CharacterObject = null;
            figure.Reset();
            if (id is { } captain)
                View.CharacterObject = figures.SpawnFigure(captain, figure);
        }).AddTo(disposer);
    }

    public BattleSetupCharacterSlotView View { get; }
}
