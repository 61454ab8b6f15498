/*
 * Builds the yard and sky under a given root and hands the selection line to a spawner, which adds
 * places as slot controllers ask for them. The scene view passes an inactive root, so the stage
 * stays hidden until the selection controller sets Visible. The camera is only held here; camera
 * switching turns it on separately.
 */
using Pyrelane.Art.Meshes;
using Pyrelane.Art.Scenery;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Rendering;

namespace Pyrelane.Game.FireEmergency.Scene.Selection;

/// <summary>The selection stage: the station's yard with its plinth, the line of places on it, and its camera.</summary>
public sealed class FireEmergencyCharacterSelectionView
{
    /// <summary>
    /// Built when the first stage is constructed, then shared by later ones, so a change to either
    /// mesh reaches them all.
    /// </summary>
    private static readonly Lazy<(Mesh Yard, Mesh Sky)> _meshes = new(static () =>
    {
        var yard = new MeshBuilder();
        BattleStageArt.StationYard(yard);
        var sky = new MeshBuilder();
        BattleStageArt.SkyWall(sky);
        return (yard.Build("station yard"), sky.Build("stage sky"));
    });

    public FireEmergencyCharacterSelectionView(SceneObject root, StageCameraView camera)
    {
        ArgumentNullException.ThrowIfNull(root);
        Root = root;
        CameraView = camera;
        var tree = root.Tree;
        tree.CreateObject("Yard", root).AddComponent(new MeshRenderer(_meshes.Value.Yard));
        var sky = tree.CreateObject("Sky", root).AddComponent(new MeshRenderer(_meshes.Value.Sky, StageLooks.Sky));
        sky.CastsShadows = false;
        var (start, end) = BattleStageArt.SelectionLine;
        // Both ends are in the Places object's space; two places would stand at 1/3 and 2/3
        // between them.
        CharacterSpawnerView = new BattleSetupCharacterSpawnerView(tree.CreateObject("Places", root), start, end);
    }

    public SceneObject Root { get; }

    public StageCameraView CameraView { get; }

    public BattleSetupCharacterSpawnerView CharacterSpawnerView { get; }

    /// <summary>Shows or hides the whole stage; hidden it draws and updates nothing.</summary>
    public bool Visible
    {
        get => Root.ActiveSelf;
        set => Root.SetActive(value);
    }
}
