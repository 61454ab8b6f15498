using Pyrelane.Art.Figures;
using Pyrelane.Art.Scenery;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Rendering;

namespace Pyrelane.Game.FireEmergency.Scene.Selection;

/// <summary>
/// One place on the selection line: an empty marker on the plinth, or the captain standing there facing the camera.
/// The marker shows exactly while no captain stands in the place.
/// </summary>
public sealed class BattleSetupCharacterSlotView
{
    private static readonly Lazy<Mesh> _marker = new(static () =>
    {
        var m = new Art.Meshes.MeshBuilder();
        BattleStageArt.EmptyPlace(m);
        return m.Build("empty place");
    });

    private Figure? _character;

    public BattleSetupCharacterSlotView(SceneObject root)
    {
        Root = root;
        // The captains look out of the stage, towards its camera.
        root.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, MathF.PI);
        EmptyMarker = root.Tree.CreateObject("EmptyPlace", root);
        EmptyMarker.AddComponent(new MeshRenderer(_marker.Value));
        FigureParent = root.Tree.CreateObject("Figure", root);
    }

    public SceneObject Root { get; }

    public SceneObject EmptyMarker { get; }

    public SceneObject FigureParent { get; }

    /// <summary>The captain's figure standing here, or none: a figure is put under the place at its middle.</summary>
    public Figure? CharacterObject
    {
        get => _character;
        set
        {
            _character = value;
            if (value is not null)
            {
                value.Root.SetParent(FigureParent, keepWorldPose: false);
                value.Root.LocalPosition = System.Numerics.Vector3.Zero;
                value.Root.LocalRotation = System.Numerics.Quaternion.Identity;
                value.Animator.IsMoving = false;
                value.Animator.Settle();
            }

            EmptyMarker.SetActive(value is null);
        }
    }
}
