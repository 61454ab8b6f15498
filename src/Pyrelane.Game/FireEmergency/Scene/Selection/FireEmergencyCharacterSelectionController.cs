using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Figures;
using Pyrelane.Game.FireEmergency.Battle;
using Pyrelane.Game.FireEmergency.Lobby;
using Pyrelane.Game.Presentation.Camera;

namespace Pyrelane.Game.FireEmergency.Scene.Selection;

/// <summary>
/// The selection stage for the life of a battle: its camera, and a place per captain the level allows, the chosen ones
/// standing in them, until the intro moves to the street. A chosen captain takes the first empty place and a removed one leaves its place empty, so the
/// others never move. Leaving the battle hides the stage and gives the view back to the city camera.
/// </summary>
public sealed class FireEmergencyCharacterSelectionController(
    FireEmergencySceneView scene, ICameraSwitchingModel cameras, IBattleContextModel context, IFireEmergencyBattleModel battle, CaptainFigurePool figures,
    IMVPLogger logger, IDisposer disposer) : IInitializable
{
    private BattleSetupCharacterSlotModel[] _slots = [];
    private BattleSetupCharacterSlotController[] _controllers = [];

    /// <summary>The captain standing in each place, in place order.</summary>
    public IReadOnlyList<int?> Places => [.. _slots.Select(static s => s.CaptainId.Value)];

    /// <summary>The places on the line, in place order.</summary>
    public IReadOnlyList<BattleSetupCharacterSlotView> Views => [.. _controllers.Select(static c => c.View)];

    public void Initialize()
    {
        var stage = scene.CharacterSelection;
        cameras.Switch(CameraType.CharacterSelection);
        stage.Visible = true;
        _slots = new BattleSetupCharacterSlotModel[battle.MaxCaptains];
        _controllers = new BattleSetupCharacterSlotController[battle.MaxCaptains];
        for (var i = 0; i < _slots.Length; i++)
        {
            _slots[i] = new BattleSetupCharacterSlotModel();
            _controllers[i] = new BattleSetupCharacterSlotController(_slots[i], stage.CharacterSpawnerView, figures, disposer);
            if (i < battle.Captains.Count)
                _slots[i].CaptainId.Value = battle.Captains[i].Id;
        }

        battle.Captains.ObserveAdd().Subscribe(e =>
        {
            var free = Array.FindIndex(_slots, static s => s.CaptainId.Value is null);
            if (free < 0)
                logger.Error("Captain was added but no slot was available");
            else
                _slots[free].CaptainId.Value = e.Value.Id;
        }).AddTo(disposer);
        battle.Captains.ObserveRemove().Subscribe(e =>
        {
            foreach (var slot in _slots)
            {
                if (slot.CaptainId.Value == e.Value.Id)
                    slot.CaptainId.Value = null;
            }
        }).AddTo(disposer);
        // The intro moves to the street; the yard, out of sight, stops drawing.
        context.OnBattleIntroAnimationStarted.Subscribe(_ => stage.Visible = false).AddTo(disposer);
        disposer.OnDisposal(() =>
        {
            stage.Visible = false;
            if (cameras.ActiveCameraType.ValueOr(CameraType.Game) != CameraType.Game)
                cameras.Switch(CameraType.Game);
        });
    }
}
