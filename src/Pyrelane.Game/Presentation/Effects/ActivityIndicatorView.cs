/*
 * The element starts hidden; Construct hangs it on its interface layer and asks the root for
 * updates, after which setting Visible is enough to start or stop the ring.
 */
using System.Numerics;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Presentation.Effects;

/// <summary>A dimmed screen that takes every touch, with a ring turning in its middle.</summary>
public sealed class ActivityIndicatorView : Element
{
    private const float TurnsPerSecond = 1.2f;

    public ActivityIndicatorView()
    {
        Name = "ActivityIndicator";
        Anchors = Anchors.Stretch;
        Visible = false;
        // Spinner's initializer runs before this constructor body, so the ring already exists
        // here.
        Add(new Box { Name = "Dimmer", Anchors = Anchors.Stretch, Color = BoxLooks.Dim, HitTest = HitTest.Block }, Spinner);
    }

    public Ring Spinner { get; } = new()
    {
        Name = "Spinner",
        Size = new Vector2(Sizes.LargeIcon),
        Progress = 0.7f,
        Thickness = Sizes.SpinnerThickness,
        Color = BoxLooks.Plain,
        TrackColor = BoxLooks.Track,
    };

    [Inject]
    public void Construct(InterfaceRoot root)
    {
        root.Layer(UiLayer.StandInDialogs).Add(this);
        root.RequestUpdates(this);
    }

    protected override void Update(float deltaSeconds)
    {
        // While hidden the angle stays put, so the ring resumes where it stopped. At 432 degrees a
        // second, a 0.1 s frame takes 350 to 393.2, which wraps to 33.2.
        if (Visible)
            Spinner.StartAngle = (Spinner.StartAngle + (360 * TurnsPerSecond * deltaSeconds)) % 360;
    }
}
