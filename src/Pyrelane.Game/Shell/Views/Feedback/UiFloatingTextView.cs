using System.Numerics;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Utilities;

namespace Pyrelane.Game.Shell.Views.Feedback;

/// <summary>A floating text of the interface, taken from its pool for one rise.</summary>
public sealed class UiFloatingTextView : FloatingTextBase
{
    private TweenRunner? _tweens;
    private IRandomProvider? _random;

    public UiFloatingTextView()
        : base("FloatingText")
    {
    }

    /// <summary>How far the text rises, in canvas units.</summary>
    public float FloatDistanceY { get; init; } = 150;

    /// <summary>How far it drifts to its side.</summary>
    public float FloatDistanceX { get; init; } = 50;

    [Inject]
    public void Construct(TweenRunner tweens, IRandomProvider random)
    {
        _tweens = tweens;
        _random = random;
    }

    /// <summary>Starts the rise at <paramref name="position"/> lifted by <paramref name="yOffset"/>; resolves when it has faded out.</summary>
    public IPromise PlayAnimation(string text, Vector2 position, float yOffset)
    {
        Position = position - new Vector2(0, yOffset);
        return Play(_tweens, text, tweens =>
        {
            var side = _random!.NextDouble() < 0.5 ? 1 : -1;
            var target = Position + new Vector2(side * FloatDistanceX, -FloatDistanceY);
            return tweens.To(() => Position, value => Position = value, target, FloatTime + FadeTime);
        });
    }
}
