using System.Numerics;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Lifetimes;

namespace Pyrelane.Game.FireEmergency.Scene.Selection;

/// <summary>
/// The selection line between two end points: its places are spread evenly along it and never stand on its ends, so
/// three places stand at a quarter, a half and three quarters. A place given back is kept for the next battle.
/// </summary>
public sealed class BattleSetupCharacterSpawnerView
{
    private readonly Stack<BattleSetupCharacterSlotView> _free = [];
    private readonly List<BattleSetupCharacterSlotView> _slots = [];

    public BattleSetupCharacterSpawnerView(SceneObject slotsParent, Vector3 start, Vector3 end)
    {
        SlotsParent = slotsParent;
        Start = start;
        End = end;
    }

    public SceneObject SlotsParent { get; }

    /// <summary>The line's left end, in the slots parent's space.</summary>
    public Vector3 Start { get; }

    /// <summary>The line's right end, in the slots parent's space.</summary>
    public Vector3 End { get; }

    /// <summary>The places on the line now, left to right.</summary>
    public IReadOnlyList<BattleSetupCharacterSlotView> Slots => _slots;

    /// <summary>A place at the line's right, for as long as <paramref name="owner"/> lives, with the whole line laid out anew.</summary>
    public BattleSetupCharacterSlotView Spawn(IDisposer owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (!_free.TryPop(out var slot))
            slot = new BattleSetupCharacterSlotView(SlotsParent.Tree.CreateObject("Place", SlotsParent));
        slot.CharacterObject = null;
        slot.Root.SetActive(true);
        slot.Root.SetAsLastSibling();
        _slots.Add(slot);
        Layout();
        owner.OnDisposal(() =>
        {
            if (!_slots.Remove(slot) || slot.Root.IsDestroyed)
                return;
            slot.CharacterObject = null;
            slot.Root.SetActive(false);
            _free.Push(slot);
            Layout();
        });
        return slot;
    }

    /// <summary>Where place <paramref name="index"/> of <paramref name="count"/> stands between the ends.</summary>
    public Vector3 PlaceOf(int index, int count) =>
        Vector3.Lerp(Start, End, Math.Clamp((index + 1f) / (count + 1f), 0, 1));

    private void Layout()
    {
        for (var i = 0; i < _slots.Count; i++)
            _slots[i].Root.LocalPosition = PlaceOf(i, _slots.Count);
    }
}
