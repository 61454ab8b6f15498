using System.Numerics;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Art.Meshes;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Picking;
using Pyrelane.Engine.World.Rendering;

namespace Pyrelane.Game.Economy.StreetEvents;

/// <summary>
/// A spot of the street: a tree or a hydrant that stands there for good, what goes wrong with it while its event
/// waits (a cat in the crown, flames, a spouting jet), and a bubble over it on the world layer. A tap on the bubble or
/// on the spot itself reports a click.
/// </summary>
public sealed class ClickableEventView
{
    /// <summary>The layer of the spots' tap boxes.</summary>
    public const int TapLayer = 11;

    private readonly SceneObject _trouble;

    public ClickableEventView(Scene scene, ClickableEventType type, Vector3 position, double resolvingDurationSeconds = 5)
    {
        Type = type;
        ResolvingDurationSeconds = resolvingDurationSeconds;
        Spot = scene.CreateObject($"StreetEvent {type}");
        Spot.Position = position;
        Spot.Layer = TapLayer;
        var prop = new MeshBuilder();
        if (type == ClickableEventType.BrokenHydrant)
        {
            prop.At(0, 0, 0, () => Props.Hydrant(prop), scale: 2.2f);
        }
        else
        {
            // A street tree as the town plants them: no taller than its others, in a kerbed bed on the pavement.
            prop.Box(0, 0, 0, 1.2f, 0.35f, 1.2f, Paint.Kerb, 0.05f);
            prop.Box(0, 0.3f, 0, 1, 0.06f, 1, Paint.Bark);
            prop.With(Matrix4x4.CreateTranslation(0, 0.3f, 0), () => Props.Tree(prop, Paint.Leaf, TreeSize));
        }

        Spot.AddComponent(new MeshRenderer(prop.Build($"{type} spot")));
        Spot.AddComponent(new BoxCollider { Size = new Vector3(2.6f, 3.6f, 2.6f) * TroubleScale, Center = new Vector3(0, 1.8f, 0) * TroubleScale });

        _trouble = scene.CreateObject("Trouble");
        _trouble.SetParent(Spot, keepWorldPose: false);
        _trouble.AddComponent(new MeshRenderer(Trouble(type)));

        BubbleButton = Kit.RoundButton(IconName.StreetCat, ButtonLook.Plain);
        BubbleButton.Name = $"StreetEvent {type}";
        Bubble = new Element { Name = "Bubble", Size = BubbleButton.Size };
        BubbleButton.Anchors = Anchors.Stretch;
        BubbleButton.Size = default;
        Bubble.Pivot = new Vector2(0.5f, 0.5f);
        Bubble.Add(BubbleButton);
        // The bubble is what the player clicks, so it never waits half off an edge nor under the HUD's counters.
        Anchor = new WorldAnchor(scene.Tree)
        {
            Target = Spot,
            Offset = new Vector3(0, 6.5f * TroubleScale, 0),
            Name = $"Over {Spot.Name}",
            Size = Bubble.Size,
            KeepInsideCanvas = true,
            KeepClearOfHud = true,
        };
        Anchor.Add(Bubble);
    }

    public ClickableEventType Type { get; }

    public double ResolvingDurationSeconds { get; }

    public Vector3 Position => Spot.Position;

    public SceneObject Spot { get; }

    /// <summary>Stands over the spot on the interface's world layer.</summary>
    public WorldAnchor Anchor { get; }

    /// <summary>The part that pulses while the event waits.</summary>
    public Element Bubble { get; }

    public KitButton BubbleButton { get; }

    public IconName BubbleSprite
    {
        set => BubbleButton.IconElement!.Sprite = Icons.Get(value);
    }

    /// <summary>Shows the spot as the state has it: trouble and bubble while waiting, the trouble fading while sorted out.</summary>
    public void SetState(ClickableEventState state)
    {
        Bubble.Visible = state == ClickableEventState.Active;
        _trouble.SetActive(state != ClickableEventState.Inactive);
        _trouble.LocalScale = new Vector3(state == ClickableEventState.Resolving ? 0.5f : 1);
    }

    /// <summary>How big the street tree grows: the town's own trees reach 0.8 to 1.2.</summary>
    private const float TreeSize = 1.3f;

    /// <summary>The cat, the flames and the tap box were drawn for a tree of 2.4; they shrink with it.</summary>
    private const float TroubleScale = (TreeSize / 2.4f) + 0.1f;

    private static Mesh Trouble(ClickableEventType type)
    {
        var m = new MeshBuilder();
        if (type != ClickableEventType.BrokenHydrant)
        {
            m.With(Matrix4x4.CreateScale(TroubleScale), () => Draw(m, type));
            return m.Build($"{type} trouble");
        }

        Draw(m, type);
        return m.Build($"{type} trouble");
    }

    private static void Draw(MeshBuilder m, ClickableEventType type)
    {
        switch (type)
        {
            case ClickableEventType.CatInTree:
                // High on the crown's side that faces the street's camera, where it is seen from afar.
                m.Box(-0.5f, 2.95f, -1.75f, 0.6f, 0.42f, 0.38f, Paint.Coral, 0.05f);
                m.Ball(-0.75f, 3.35f, -1.95f, 0.26f, Paint.Coral, 6);
                m.Box(-0.88f, 3.62f, -1.9f, 0.08f, 0.16f, 0.08f, Paint.Coral);
                m.Box(-0.62f, 3.62f, -2.02f, 0.08f, 0.16f, 0.08f, Paint.Coral);
                m.Box(-0.15f, 3.2f, -1.7f, 0.08f, 0.5f, 0.08f, Paint.Coral);
                break;
            case ClickableEventType.TreeOnFire:
                m.Ball(-0.6f, 3.3f, -1.3f, 0.8f, Paint.Red, 6);
                m.Ball(-1.3f, 2.4f, -1.0f, 0.6f, Paint.Coral, 6);
                m.Ball(0.4f, 3.0f, -1.4f, 0.55f, Paint.Coral, 6);
                m.Ball(-0.5f, 4.1f, -1.2f, 0.45f, Paint.Yellow, 5);
                break;
            default:
                m.Lathe(0, 1.4f, 0, Paint.Glass, 6, (0, 0.12f), (1.6f, 0.2f), (2.2f, 0.05f));
                m.Ball(0.4f, 1.2f, 0.3f, 0.3f, Paint.Glass, 5);
                m.Ball(-0.35f, 1.1f, -0.2f, 0.25f, Paint.Glass, 5);
                break;
        }
    }
}
