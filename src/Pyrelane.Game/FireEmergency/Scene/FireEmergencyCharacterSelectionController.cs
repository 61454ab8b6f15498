using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.FireEmergency.Battle;
using Pyrelane.Game.FireEmergency.Lobby;

namespace Pyrelane.Game.FireEmergency.Scene;

/// <summary>
/// The selection stage: a place per captain the level allows, the chosen ones standing in them. A chosen captain
/// takes the first empty place and a removed one leaves its place empty, so the others never move.
/// </summary>
public sealed class FireEmergencyCharacterSelectionController(
    BattleScreenView screen, IFireEmergencyBattleModel battle, ICaptainsConfig captains, IMVPLogger logger, IDisposer disposer) : IInitializable
{
    private int?[] _places = [];

    public void Initialize()
    {
        var stage = screen.Stage;
        stage.CharacterSelection.Visible = true;
        stage.City.Visible = false;
        _places = new int?[Math.Min(battle.MaxCaptains, stage.SelectionSlots.Count)];
        for (var i = 0; i < stage.SelectionSlots.Count; i++)
            stage.SelectionSlots[i].Visible = i < _places.Length;
        for (var i = 0; i < _places.Length; i++)
            _places[i] = i < battle.Captains.Count ? battle.Captains[i].Id : null;
        battle.Captains.ObserveAdd().Subscribe(e =>
        {
            var free = Array.IndexOf(_places, null);
            if (free < 0)
                logger.Error("Captain was added but no slot was available");
            else
                _places[free] = e.Value.Id;
            Show();
        }).AddTo(disposer);
        battle.Captains.ObserveRemove().Subscribe(e =>
        {
            for (var i = 0; i < _places.Length; i++)
            {
                if (_places[i] == e.Value.Id)
                    _places[i] = null;
            }

            Show();
        }).AddTo(disposer);
        Show();
        disposer.OnDisposal(() => stage.CharacterSelection.Visible = false);
    }

    /// <summary>The captain standing in each place, in place order.</summary>
    public IReadOnlyList<int?> Places => _places;

    private void Show()
    {
        for (var i = 0; i < _places.Length; i++)
        {
            var slot = screen.Stage.SelectionSlots[i];
            slot.Icon = _places[i] is { } id ? captains.GetById(id).Icon : Art.Icons.Icons.Get(Art.Icons.IconName.Person);
            slot.Selected = _places[i] is not null;
        }
    }
}
