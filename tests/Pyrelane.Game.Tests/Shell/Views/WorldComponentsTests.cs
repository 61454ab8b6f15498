/*
 * Puts shadow, button and particle components into a real scene tree and reads the result from the
 * objects themselves. Shadows are cast against box colliders, taps travel from screen points
 * through a camera to the button, and pooling is imitated by switching an object off and on. No
 * frames are run: activating an object or passing on a pointer event is what sets the components
 * to work.
 */
using System.Numerics;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Picking;
using Pyrelane.Engine.World.Rendering;
using Pyrelane.Game.Shell.Views.World;

namespace Pyrelane.Game.Tests.Shell.Views;

public sealed class WorldComponentsTests
{
    private readonly SceneTree _tree = new(new RecordingLogger());

    /// <summary>
    /// The scene is added first because the tests create their objects in this tree.
    /// </summary>
    public WorldComponentsTests() => _tree.AddScene(0, "Level");

    [Fact]
    public void A_shadow_lies_tilted_on_the_slope_below_and_hides_over_empty_space_or_beyond_reach()
    {
        var slope = _tree.CreateObject("slope");
        slope.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(30));
        slope.AddComponent(new BoxCollider { Size = new Vector3(4, 0.2f, 4) });
        var config = new ShadowCastConfig(MaxShadowCastDistance: 5, ShadowCastDefaultLayerMask: uint.MaxValue, ShadowSurfaceDistance: 0.05f);

        // The first caster is 3 above the slope, within the reach of 5; the second is 30 above,
        // out of reach; the third stands 20 to the side of a slope only 4 wide.
        var (over, overRenderer) = Shadow(config, new Vector3(0, 3, 0));
        var (far, farRenderer) = Shadow(config, new Vector3(0, 30, 0));
        var (aside, asideRenderer) = Shadow(config, new Vector3(20, 3, 0));

        Assert.True(overRenderer.Enabled);
        var normal = Vector3.Transform(Vector3.UnitY, slope.Rotation);
        Assert.True(Vector3.Distance(normal, over.Up) < 1e-4f);
        Assert.Equal(0, over.Position.X, 3);
        // Half the slab's thickness measured straight up through a 30 degree tilt is 0.1 / cos 30
        // = 0.115; the surface distance of 0.05 brings it to about 0.165.
        Assert.True(over.Position.Y is > 0.1f and < 0.2f, $"lies on the slope's top, raised a little: {over.Position.Y}");
        Assert.False(farRenderer.Enabled);
        Assert.False(asideRenderer.Enabled);
        // Without a hit the shadow is only hidden and stays at its caster's position.
        Assert.Equal(new Vector3(20, 3, 0), aside.Position);
    }

    [Fact]
    public void A_shadow_casts_against_its_own_layers_only_when_it_overrides_the_default()
    {
        var ground = _tree.CreateObject("ground");
        ground.Layer = 3;
        ground.AddComponent(new BoxCollider { Size = new Vector3(10, 0.2f, 10) });
        var config = new ShadowCastConfig(10, ShadowCastDefaultLayerMask: 1u << 3, ShadowSurfaceDistance: 0);

        var (_, byDefault) = Shadow(config, new Vector3(0, 2, 0));
        // The ground is on layer 3, so a mask holding only bit 4 misses it, although the default
        // mask would hit.
        var (_, overridden) = Shadow(config, new Vector3(0, 2, 0), shadow => (shadow.OverrideLayerMask, shadow.LayerMask) = (true, 1u << 4));

        Assert.True(byDefault.Enabled);
        Assert.False(overridden.Enabled);
    }

    [Fact]
    public void A_world_button_clicks_only_when_interactable_and_a_drag_over_it_is_no_click()
    {
        var camera = _tree.CreateObject("camera");
        camera.Position = new Vector3(0, 10, -10);
        camera.LookAt(Vector3.Zero);
        camera.AddComponent(new Camera());
        var door = _tree.CreateObject("door");
        door.AddComponent(new BoxCollider { Size = new Vector3(2) });
        var button = door.AddComponent(new ReactiveButton3D());
        var (clicks, inactive) = (0, 0);
        button.OnButtonClicked.Subscribe(_ => clicks++);
        button.OnButtonClickedNonInteractable.Subscribe(_ => inactive++);
        var pointers = new WorldPointers(_tree);
        var centre = _tree.ScreenSize / 2;
        // The pointer always returns to the centre before release, so press and release are both
        // over the door and only the movement between them can tell a drag from a click.
        void Tap(Vector2 end)
        {
            pointers.PointerDown(new(0, centre));
            pointers.PointerMoved(new(0, end));
            pointers.PointerMoved(new(0, centre));
            pointers.PointerUp(new(0, centre));
        }

        Tap(centre + new Vector2(200, 0));
        Tap(centre);
        button.Interactable = false;
        Tap(centre);
        button.Visible = false;

        // Of three taps the drag counts nowhere, the second is a click, and the third, on the
        // disabled button, goes to the other stream.
        Assert.Equal((1, 1), (clicks, inactive));
        Assert.False(door.ActiveSelf);
    }

    [Fact]
    public void A_pooled_effect_taken_out_again_starts_without_its_old_particles()
    {
        var smoke = _tree.CreateObject("smoke");
        // Playing on enable is off, so particles found after reactivation could only be old ones.
        var emitter = smoke.AddComponent(new ParticleEmitter { PlayOnEnable = false });
        smoke.AddComponent(new TrailRendererRestarter());
        emitter.Emit(5);
        smoke.SetActive(false);
        // The particles survive deactivation, which shows that the clearing happens when the
        // object is switched on again.
        Assert.Equal(5, emitter.Particles.Count);

        smoke.SetActive(true);

        Assert.Empty(emitter.Particles);
    }

    /// <summary>
    /// Builds a shadow under a caster and returns it already cast. The object stays inactive while
    /// its renderer, component and optional settings are added; activation comes last, so the
    /// component starts with all of them in place.
    /// </summary>
    private (SceneObject Shadow, MeshRenderer Renderer) Shadow(
        ShadowCastConfig config, Vector3 casterAt, Action<DynamicShadowCastComponent>? setUp = null)
    {
        var caster = _tree.CreateObject("caster");
        caster.Position = casterAt;
        var shadow = _tree.CreateObject("shadow", caster);
        shadow.SetActive(false);
        var renderer = shadow.AddComponent(new MeshRenderer(Mesh.Single("disc", [])));
        var component = shadow.AddComponent(new DynamicShadowCastComponent(config));
        setUp?.Invoke(component);
        shadow.SetActive(true);
        return (shadow, renderer);
    }
}
