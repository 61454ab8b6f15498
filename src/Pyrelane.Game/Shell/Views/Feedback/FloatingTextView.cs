using System.Numerics;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Loop;
using Pyrelane.Engine.Tweens;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Shell.Views.Feedback;

/// <summary>
/// A floating text of the world: drawn in the interface's world layer over a point of the city that rises in world
/// units, so it keeps to its place while the camera moves. It runs on the game's time.
/// </summary>
public sealed class FloatingTextView : FloatingTextBase
{
    private TweenRunner? _tweens;
    private SceneTree? _tree;

    public FloatingTextView()
        : base("WorldFloatingText") => Pivot = new Vector2(0.5f, 1);

    /// <summary>How far a text rises, in world units, unless its spawner says otherwise.</summary>
    public const float DefaultFloatDistance = 0.5f;

    /// <summary>The point of the city the text stands over now.</summary>
    public Vector3 WorldPosition { get; private set; }

    [Inject]
    public void Construct(TweenRunner tweens, EngineLoop engine)
    {
        _tweens = tweens;
        _tree = engine.Tree;
    }

    /// <summary>
    /// Starts the rise of <paramref name="floatDistance"/> world units at <paramref name="position"/> lifted by
    /// <paramref name="yOffset"/>; resolves when it has faded out.
    /// </summary>
    public IPromise PlayAnimation(string text, Vector3 position, float yOffset, float floatDistance = DefaultFloatDistance)
    {
        WorldPosition = position + new Vector3(0, yOffset, 0);
        Follow();
        var target = WorldPosition + new Vector3(0, floatDistance, 0);
        return Play(_tweens, text, tweens =>
            tweens.To(() => WorldPosition, value => WorldPosition = value, target, FloatTime + FadeTime));
    }

    protected override void OnAttached(InterfaceRoot root) => root.RequestUpdates(this);

    protected override void OnDetached(InterfaceRoot root) => root.StopUpdates(this);

    protected override void Update(float deltaSeconds)
    {
        base.Update(deltaSeconds);
        Follow();
    }

    // Behind the camera, or with no city to look at, there is nothing to stand over.
    private void Follow()
    {
        if (Root is not { } root || Parent is null || _tree?.MainCamera is not { } camera
            || !Matrix3x2.Invert(Parent.CanvasTransform, out var toParent))
        {
            Label.Visible = false;
            return;
        }

        var (pixels, inFront) = camera.WorldToScreenPoint(WorldPosition);
        Label.Visible = inFront;
        if (inFront)
            Position = Vector2.Transform(root.ToCanvas(pixels), toParent) - Parent.InnerBounds.Position;
    }
}
