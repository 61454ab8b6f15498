using System.Numerics;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireEmergency.Scene.City;
using Pyrelane.Game.FireEmergency.Scene.Selection;
using Pyrelane.Game.Presentation.Camera;

namespace Pyrelane.Game.FireEmergency.Scene;

/// <summary>
/// The battle's two stages in the level's scene, far off the city's ground and facing away from it, so that neither
/// camera ever sees the other's world. Each stage is built the first time a battle asks for it and stays hidden, and so
/// draws nothing, outside a battle; their cameras exist from the start so that camera switching knows them.
/// </summary>
public sealed class FireEmergencySceneView
{
    /// <summary>Where the yard of the selection stage stands.</summary>
    public static readonly Vector3 SelectionOrigin = new(0, 0, 4000);

    /// <summary>Where the street of the city stage stands.</summary>
    public static readonly Vector3 CityOrigin = new(200, 0, 4000);

    private readonly Engine.World.Scene _scene;
    private readonly IDisposer _disposer;
    private FireEmergencyCharacterSelectionView? _selection;
    private FireEmergencyCityView? _city;

    public FireEmergencySceneView(Engine.World.Scene scene, IDisposer disposer)
    {
        _scene = scene;
        _disposer = disposer;
        SelectionCamera = new StageCameraView(CameraType.CharacterSelection, scene,
            SelectionOrigin + new Vector3(0, 3.1f, -10.6f), SelectionOrigin + new Vector3(0, 0.15f, 0),
            SelectionOrigin + new Vector3(0, 0, -Art.Scenery.BattleStageArt.PlinthRadius));
        CityCamera = new StageCameraView(CameraType.City, scene,
            CityOrigin + new Vector3(-3.4f, 4.6f, -13.2f), CityOrigin + new Vector3(-2.1f, 2.4f, 2.5f));
    }

    public StageCameraView SelectionCamera { get; }

    public StageCameraView CityCamera { get; }

    /// <summary>The yard where the chosen captains line up.</summary>
    public FireEmergencyCharacterSelectionView CharacterSelection => _selection ??= new FireEmergencyCharacterSelectionView(Root("SelectionStage", SelectionOrigin), SelectionCamera);

    /// <summary>The street with the burning house.</summary>
    public FireEmergencyCityView City => _city ??= new FireEmergencyCityView(Root("CityStage", CityOrigin), CityCamera, _disposer);

    private SceneObject Root(string name, Vector3 origin)
    {
        var root = _scene.CreateObject(name);
        root.SetActive(false);
        root.Position = origin;
        return root;
    }
}
