/*
 * Builds a captain's body from its look: a standard figure with a hat and a mark added as separate
 * meshes. Create picks one head size from the build and passes it to Hat and Mark, which scale
 * most of their measures by it. Both objects hang under the figure's head, so their coordinates
 * are relative to it and they move with it.
 */
using Pyrelane.Art.Figures;
using Pyrelane.Art.Meshes;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Rendering;
using Pyrelane.Game.Captains.Config;

namespace Pyrelane.Game.Captains.Figures;

/// <summary>
/// A captain's body in the station: a staff figure in the captain's coat and build, its own hair, an officer's white
/// helmet or peaked cap, and the one mark its portrait shows.
/// </summary>
public static class CaptainFigure
{
    private const uint White = 0xF4F6F8, Gold = 0xE8B830, Ink = 0x24304A;

    public static Figure Create(SceneTree tree, CaptainLook look, SceneObject? parent, string name)
    {
        ArgumentNullException.ThrowIfNull(tree);
        ArgumentNullException.ThrowIfNull(look);
        var figure = Figure.Create(tree, new FigureLook(look.Coat, look.Skin, look.HairColour, Headgear.Hair)
        {
            Build = look.Build,
            Hair = look.Hair,
            Trim = look.Trim,
            Kit = HeadKit.Headset,
        }, parent, name);
        figure.IsEquipped = false;
        // Broad gives 0.5, Regular 0.48 and any other build 0.46. Hat and mark share this number,
        // so changing it moves and resizes both.
        var head = look.Build == BodyBuild.Broad ? 0.5f : look.Build == BodyBuild.Regular ? 0.48f : 0.46f;
        var hat = tree.CreateObject("OfficerHat", figure.Head);
        hat.AddComponent(new MeshRenderer(Hat(look, head)));
        var mark = tree.CreateObject("Mark", figure.Head);
        mark.AddComponent(new MeshRenderer(Mark(look, head)));
        return figure;
    }

    private static Mesh Hat(CaptainLook look, float s)
    {
        var m = new MeshBuilder { TellsNearFromFar = true };
        // The height the hat is built around: 0.46 for a head size of 0.5. It lies a little below
        // the full size, so the hat sits down over the head.
        var top = s * 0.92f;
        // Any headgear other than ChiefHelmet gets the peaked cap.
        if (look.Headgear == CaptainHeadgear.ChiefHelmet)
        {
            // In each pair the first number rises from 0 to 0.26 while the second shrinks; at size
            // 0.5 it goes from 0.31 at the brim to 0.1 at the crown.
            m.Lathe(0, top - 0.06f, 0, White, 10, (0, s * 0.62f), (0.04f, s * 0.62f), (0.06f, s * 0.52f), (0.2f, s * 0.42f), (0.26f, s * 0.2f));
            m.Box(0, top + 0.06f, s * 0.5f, 0.1f, 0.12f, 0.03f, Gold, 0.01f);
        }
        else
        {
            m.Box(0, top, 0, s * 1.08f, 0.12f, s * 1.08f, look.Coat, 0.02f);
            // The band is slightly wider than the cap, 0.55 against 0.54 at size 0.5, so its trim
            // colour shows outside the coat colour.
            m.Box(0, top - 0.04f, 0, s * 1.1f, 0.05f, s * 1.1f, look.Trim);
            m.Box(0, top - 0.06f, s * 0.6f, s * 0.8f, 0.03f, 0.16f, Ink, 0.01f);
            m.Box(0, top + 0.02f, s * 0.55f, 0.07f, 0.06f, 0.02f, Gold);
        }

        return m.Build("captain hat");
    }

    private static Mesh Mark(CaptainLook look, float s)
    {
        var m = new MeshBuilder { TellsNearFromFar = true };
        // Depth of the face, 0.245 at size 0.5. Glasses, eyepatch and moustache add 0.01 to 0.025
        // to it, which keeps them in front of the face.
        var face = s * 0.49f;
        switch (look.Mark)
        {
            case CaptainMark.Moustache:
                m.Box(0, s * 0.28f, face + 0.01f, s * 0.42f, 0.05f, 0.03f, look.HairColour);
                break;
            case CaptainMark.Beard:
                m.Box(0, s * 0.12f, face, s * 0.8f, s * 0.32f, 0.06f, look.HairColour, 0.03f);
                break;
            case CaptainMark.Glasses:
                m.Box(0, s * 0.46f, face + 0.02f, s * 0.7f, 0.02f, 0.01f, Ink);
                // One lens on each side of the middle, at plus and minus 0.095 for size 0.5; they
                // stand 0.005 further forward than the bar.
                foreach (var side in new[] { -1f, 1f })
                    m.Box(side * s * 0.19f, s * 0.46f, face + 0.025f, 0.12f, 0.1f, 0.01f, Ink);
                break;
            case CaptainMark.Eyepatch:
                // The patch covers one side, at the same offset as a lens, and the strap above it
                // spans nearly the whole head.
                m.Box(s * 0.19f, s * 0.46f, face + 0.02f, 0.12f, 0.11f, 0.02f, Ink);
                m.Box(0, s * 0.58f, face + 0.015f, s * 0.95f, 0.025f, 0.01f, Ink);
                break;
            case CaptainMark.Scarf:
                // Scarf and badge use negative heights, below the head's origin, but still belong
                // to the head object and turn with it.
                m.Box(0, -0.06f, 0, s * 0.95f, 0.1f, s * 0.95f, look.Trim, 0.03f);
                break;
            case CaptainMark.Badge:
                m.Box(s * 0.3f, -0.2f, s * 0.4f, 0.1f, 0.1f, 0.02f, Gold, 0.01f);
                break;
            default:
                // A new mark needs its own case, since there is no default shape as there is for
                // headgear.
                throw new ArgumentOutOfRangeException(nameof(look), look.Mark, "No such mark");
        }

        return m.Build("captain mark");
    }
}
