/*
 * Builds one still scene: a grid of posed figures on coloured ground strips, with the camera set
 * over it. Build first fills a cast of kind, body id and kit, then takes a line per pose and a
 * column per cast member, creating, turning and settling a figure for each cell. Seats and strips
 * gather in one shared mesh builder along the way, so its mesh is built only after the last line
 * is laid.
 */
using System.Numerics;
using Pyrelane.Art.Figures;
using Pyrelane.Art.Meshes;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Rendering;

namespace Pyrelane.Playtest.World;

/// <summary>
/// The staff in their five poses: a line per pose (stand, walk, run, sit, holding a hose), and across it every body of the
/// firefighters (in kit), the paramedics (half in kit) and the operators.
/// </summary>
public sealed class FigurePosesScreen : WorldScreen
{
    public override int SettleFrames => 0;

    public override void Build(SceneTree tree)
    {
        var right = Vector3.Normalize(new Vector3(-1, 0, 1));
        var up = Vector3.Normalize(new Vector3(1, 0, 1));
        var floor = new MeshBuilder();
        var poses = Enum.GetValues<FigurePose>();
        var cast = new List<(StaffKind Kind, int Id, bool Equipped)>();
        for (var id = 1; id <= StaffBodies.Count; id++)
            cast.Add((StaffKind.Firefighter, id, id % 3 != 0));
        for (var id = 1; id <= 4; id++)
            cast.Add((StaffKind.Paramedic, id, id % 2 == 1));
        for (var id = 1; id <= 3; id++)
            cast.Add((StaffKind.Operator, id, id != 2));
        for (var line = 0; line < poses.Length; line++)
        {
            for (var column = 0; column < cast.Count; column++)
            {
                var (kind, id, equipped) = cast[column];
                var at = (right * (column - ((cast.Count - 1) / 2f)) * 1.05f) + (up * (2 - line) * 2.6f);
                var figure = StaffBodies.Create(tree, kind, id);
                figure.Root.LocalPosition = at;
                // Walkers and runners are seen from the side, where their stride shows.
                var turn = poses[line] switch { FigurePose.Walk or FigurePose.Run => 290, FigurePose.Sit => 255, _ => 210 };
                figure.Root.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(turn));
                figure.IsEquipped = equipped;
                var animator = figure.Animator;
                switch (poses[line])
                {
                    case FigurePose.Walk:
                        animator.IsMoving = true;
                        break;
                    case FigurePose.Run:
                        animator.IsMoving = true;
                        animator.Speed = 1;
                        break;
                    case FigurePose.Sit:
                        animator.IsSeated = true;
                        // The seat turns by the same 255 degrees as its sitter; the two numbers
                        // must change together.
                        floor.At(at.X, at.Z, 255, () =>
                        {
                            floor.Lathe(0, 0, -0.05f, Paint.Ink, 8, (0, 0.06f), (0.4f, 0.06f));
                            floor.Box(0, 0.3f, -0.05f, 0.5f, 0.1f, 0.5f, Paint.Red, 0.04f);
                        });
                        break;
                    case FigurePose.HoldHose:
                        animator.IsHoldingHose = true;
                        break;
                }

                // Settled only after the pose flags are set, with a value that differs by column:
                // 0.9 for the first, 3.0 for the fourth.
                animator.Settle(0.9f + (column * 0.7f));
            }

            var strip = up * (2 - line) * 2.6f;
            floor.At(strip.X, strip.Z, 45, () => floor.Box(0, -0.1f, 0, 14, 0.1f, 2.2f, line % 2 == 0 ? Paint.Cream : Paint.Pavement));
        }

        var ground = tree.CreateObject("Floor");
        ground.AddComponent(new MeshRenderer(floor.Build("floor")));
        WorldCamera.Look(tree, new Vector3(0, 0.7f, 0), 5.6f, new Vector3(0.62f, 0.8f, 0.52f));
    }
}
