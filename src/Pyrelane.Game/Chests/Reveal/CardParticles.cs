using System.Numerics;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Tweens;
using SkiaSharp;

namespace Pyrelane.Game.Chests.Reveal;

/// <summary>
/// A burst of light specks round a revealed card: glitter, smoke or the level-up sparks. Each speck flies out along
/// its own fixed bearing and fades, so a burst looks the same every time; a two-colour burst alternates its colours.
/// </summary>
public sealed class CardParticles : Element
{
    private const int Count = 14;
    private static readonly float _goldenAngle = MathF.PI * (3 - MathF.Sqrt(5));
    private readonly List<Box> _specks = [];
    private Sequence? _burst;

    public CardParticles(string name, float speck, float reach)
    {
        Name = name;
        HitTest = Engine.Interface.Pointer.HitTest.None;
        Anchors = Engine.Interface.Arrangement.Anchors.Stretch;
        Visible = false;
        Reach = reach;
        for (var i = 0; i < Count; i++)
        {
            var dot = new Box { Name = "Speck", Size = new(speck * (0.6f + (i % 3 * 0.3f))), CornerRadius = speck, HitTest = Engine.Interface.Pointer.HitTest.None, Alpha = 0 }
                .At(Engine.Interface.Arrangement.Anchors.Center);
            dot.Pivot = new Vector2(0.5f);
            _specks.Add(dot);
            Add(dot);
        }
    }

    /// <summary>How far the specks fly from the middle, in canvas units.</summary>
    public float Reach { get; }

    public SKColor StartColor
    {
        set => SetColors(value, value);
    }

    public bool IsPlaying => _burst is { IsActive: true };

    public void SetColors(SKColor first, SKColor second)
    {
        for (var i = 0; i < _specks.Count; i++)
            _specks[i].Color = i % 2 == 0 ? first : second;
    }

    /// <summary>Lets the specks fly out once over <paramref name="duration"/> seconds, on the interface's own clock.</summary>
    public void Play(TweenRunner tweens, float duration)
    {
        ArgumentNullException.ThrowIfNull(tweens);
        Stop();
        Visible = true;
        var burst = tweens.Sequence();
        for (var i = 0; i < _specks.Count; i++)
        {
            var dot = _specks[i];
            var bearing = i * _goldenAngle;
            var distance = Reach * (0.55f + (i % 4 * 0.15f));
            var target = new Vector2(MathF.Cos(bearing) * distance, MathF.Sin(bearing) * distance);
            dot.Position = Vector2.Zero;
            dot.Alpha = 1;
            burst.Insert(0, tweens.To(() => dot.Position, p => dot.Position = p, target, duration).SetEase(Ease.OutCubic));
            burst.Insert(duration * 0.4f, tweens.To(() => dot.Alpha, a => dot.Alpha = a, 0, duration * 0.6f));
        }

        burst.SetUnscaled();
        _burst = burst;
    }

    /// <summary>Ends a burst at once and hides the specks.</summary>
    public void Stop()
    {
        _burst?.Kill();
        _burst = null;
        foreach (var dot in _specks)
            dot.Alpha = 0;
        Visible = false;
    }
}
