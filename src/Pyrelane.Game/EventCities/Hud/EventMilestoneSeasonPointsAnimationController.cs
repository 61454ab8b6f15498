/*
 * The constructor starts everything: after a wait on unscaled time it measures where the entry and
 * the bubble stand, then calls Fly once per icon. Each call runs its own sequence that pops the
 * icon out, carries it to the bubble and punches the bubble's button on arrival. The icons stay in
 * _particles, hidden after arriving, until the owner is disposed; the disposal handler then stops
 * what still runs and takes them off the layer.
 */
using System.Numerics;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.EventCities.Progress;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.SeasonPass.Panel;

namespace Pyrelane.Game.EventCities.Hud;

/// <summary>
/// A reached milestone's season points fly from their entry on the milestone bar to the season's bubble: ten icons pop
/// out around the entry, which fades as they leave, then fly one after another into the bubble, which gives a small
/// punch as each arrives. Ending the owner puts every icon away.
/// </summary>
public sealed class EventMilestoneSeasonPointsAnimationController
{
    public const int K_particlesCount = 10;
    public const float K_preAnimationDelay = 1.0f;
    /// <summary>
    /// Multiplied by the icon's index, so the pops start from 0 to 0.45 seconds into the sequences.
    /// </summary>
    public const float K_popupDelayMultiplier = 0.05f;
    public const float K_preMoveDelay = 0.8f;
    /// <summary>
    /// Icon i sets off at 0.8 + 0.1 * i seconds: the first at 0.8, the last at 1.7, arriving at
    /// 2.7.
    /// </summary>
    public const float K_moveDelayMultiplier = 0.1f;
    public const float K_moveDuration = 1.0f;
    /// <summary>
    /// The shrinking takes up the last K_disappearDuration of this time, so it must not be shorter
    /// than that.
    /// </summary>
    public const float K_disappearDuration = 0.2f;

    /// <summary>
    /// Must end before the icon's move begins, as both write Position. The gap is smallest for the
    /// first icon, 0.7 against 0.8 seconds.
    /// </summary>
    private const float PopDuration = 0.7f;
    private const float GrowDuration = 0.5f;
    private const float GrowFrom = 0.6f;

    /// <summary>
    /// Holds each icon made, arrived or not, so that disposal can find it.
    /// </summary>
    private readonly List<Icon> _particles = [];

    private EventMilestoneSeasonPointsAnimationController(
        EventMilestoneSeasonPointsItemController entry, IDisposer disposer, HudView hud, SeasonPassBubbleController bubble, TweenRunner tweens,
        IRandomProvider random)
    {
        var layer = hud.FloatersLayer;
        var start = tweens.Sequence();
        start.AppendInterval(K_preAnimationDelay).AppendCallback(() =>
        {
            // Both places are measured when the wait ends, not at construction, and then stay
            // fixed for the whole flight. Subtracting the layer's own position turns canvas
            // coordinates into the layer's.
            var source = entry.AnimationSource.CanvasBounds;
            var origin = source.Position + (source.Size / 2) - layer.CanvasBounds.Position;
            var targetBounds = bubble.Button.CanvasBounds;
            var target = targetBounds.Position + (targetBounds.Size / 2) - layer.CanvasBounds.Position;
            // Scattered about the width of the season's bubble around the entry.
            var scatter = Math.Max(targetBounds.Size.X, Sizes.Icon);
            for (var i = 0; i < K_particlesCount; i++)
                Fly(i, origin, target, scatter);
        });
        start.SetUnscaled();
        var handle = new TweenDisposable(start, completeTweenOnDispose: false);
        // If the owner ends during the wait, the list is still empty and stopping the wait is
        // enough. Later, each icon's tweens are killed before it leaves its parent.
        disposer.OnDisposal(() =>
        {
            handle.Dispose();
            foreach (var particle in _particles)
            {
                tweens.KillTweensOf(particle);
                particle.Parent?.Remove(particle);
            }
        });

        void Fly(int i, Vector2 origin, Vector2 target, float scatter)
        {
            var icon = new Icon(entry.RewardItemView.IconImage.Sprite)
            {
                Name = "SeasonPointsParticle",
                Size = new Vector2(Sizes.SmallIcon),
                Anchors = Anchors.TopLeft,
                Pivot = new Vector2(0.5f),
                Position = origin,
                Scale = new Vector2(GrowFrom),
            };
            _particles.Add(icon);
            layer.Add(icon);
            // The offset is at most scatter long, in a random direction.
            var popTo = origin + (InsideUnitCircle() * scatter);
            // Counted from the start of this icon's sequence, not from the end of its pop.
            var moveDelay = K_preMoveDelay + (i * K_moveDelayMultiplier);
            var sequence = tweens.Sequence();
            sequence.Insert(i * K_popupDelayMultiplier, tweens.To(() => icon.Position, p => icon.Position = p, popTo, PopDuration).SetEase(Ease.OutCubic))
                .InsertCallback(i * K_popupDelayMultiplier, () => entry.RewardItemView.AnimateFade(i / (float)K_particlesCount))
                .Insert(i * K_popupDelayMultiplier, tweens.To(() => icon.Scale, s => icon.Scale = s, Vector2.One, GrowDuration).SetEase(Ease.OutBounce))
                .Insert(moveDelay, tweens.To(() => icon.Position, p => icon.Position = p, target, K_moveDuration).SetEase(Ease.InQuart))
                .Insert(moveDelay + K_moveDuration - K_disappearDuration,
                    tweens.To(() => icon.Scale, s => icon.Scale = s, Vector2.Zero, K_disappearDuration).SetEase(Ease.InQuart))
                .InsertCallback(moveDelay + K_moveDuration, () =>
                {
                    // Only hidden here; removal from the layer is left to disposal.
                    icon.Visible = false;
                    Arrived++;
                    // The scale before the punch is put back when it completes. Scale has two
                    // parts and the punch works on three, so z is passed as 0 and dropped again.
                    var home = bubble.Button.Scale;
                    tweens.Punch(() => new Vector3(bubble.Button.Scale, 0), s => bubble.Button.Scale = new Vector2(s.X, s.Y),
                            new Vector3(0.05f, 0.05f, 0), 0.1f)
                        .OnComplete(() => bubble.Button.Scale = home)
                        .SetUnscaled();
                });
            // Ties the sequence to its icon, which is how KillTweensOf finds it on disposal.
            sequence.SetTarget(icon);
            sequence.SetUnscaled();
        }

        Vector2 InsideUnitCircle()
        {
            var angle = random.Range(0f, MathF.Tau);
            // The square root spreads the points evenly over the disc; a plain radius would crowd
            // the centre. A draw of 0.25 gives radius 0.5, which encloses a quarter of the area.
            var radius = MathF.Sqrt(random.Range(0f, 1f));
            return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
    }

    /// <summary>How many icons have reached the season's bubble.</summary>
    public int Arrived { get; private set; }

    /// <summary>Starts a flight for the life of the owner given.</summary>
    public sealed class Factory(HudView hud, SeasonPassBubbleController bubble, TweenRunner tweens, IRandomProvider random)
    {
        public EventMilestoneSeasonPointsAnimationController Create(EventMilestoneSeasonPointsItemController entry, IDisposer disposer) =>
            new(entry, disposer, hud, bubble, tweens, random);
    }
}
