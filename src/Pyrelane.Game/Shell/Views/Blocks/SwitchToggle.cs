using System.Numerics;
using Pyrelane.Art.Kit;
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Foundation.Reactive.Values;
using SkiaSharp;

namespace Pyrelane.Game.Shell.Views.Blocks;

/// <summary>
/// An on/off switch whose handle slides between two mirrored places and whose colours blend to the new state. The
/// handle's place when the switch is built is its off place; on is the same place mirrored about the middle.
/// Clicks on <see cref="Button"/> flip <see cref="IsOn"/>; whoever owns the setting listens to it.
/// </summary>
public sealed class SwitchToggle : Element
{
    /// <summary>Seconds the handle takes to the other side.</summary>
    public const float K_anchorPosTweenDuration = 0.2f;

    /// <summary>Seconds the colours take to blend.</summary>
    public const float K_colorTweenDuration = 0.3f;

    private readonly SwitchToggleColors _colors;
    private readonly Vector2 _handlePosition;
    private readonly int _positionMultiplier = -1;
    private Vector2 _handleFrom;
    private Vector2 _handleTo;
    private (SKColor Handle, SKColor Background) _colorsFrom;
    private float _elapsed = float.PositiveInfinity;

    public SwitchToggle(Box background, Box handle, SwitchToggleColors colors, bool on = false)
    {
        ToggleBackground = background;
        ToggleHandle = handle;
        _colors = colors;
        _handlePosition = handle.Position;
        Button = new ReactiveButton { Name = "Switch", Anchors = Anchors.Stretch };
        Add(background, handle, Button);
        IsOn = new ReactiveProperty<bool>(on);
        Place(1);
        IsOn.Subscribe(_ => Animate());
        Button.OnButtonClicked.Subscribe(_ => IsOn.Value = !IsOn.Value);
    }

    /// <summary>The kit's switch: an outlined pill with a round handle, green when on.</summary>
    public static SwitchToggle Create(bool on = false)
    {
        var background = new Box
        {
            Name = "Background",
            Anchors = Anchors.Stretch,
            HitTest = HitTest.None,
            CornerRadius = 40,
            OutlineColor = Colors.Ink,
            OutlineWidth = Sizes.Outline,
        };
        var handle = new Box
        {
            Name = "Handle",
            Anchors = Anchors.Center,
            HitTest = HitTest.None,
            Size = new(64),
            CornerRadius = 32,
            OutlineColor = Colors.Ink,
            OutlineWidth = Sizes.Outline,
            Position = new(-35, 0),
        };
        var colors = new SwitchToggleColors(Colors.White, Swatch.Pale.Lip, Swatch.Green.Face, Colors.Track);
        return new SwitchToggle(background, handle, colors, on) { Name = "SwitchToggle", Size = new(150, 80) };
    }

    public ReactiveButton Button { get; }

    public Box ToggleBackground { get; }

    public Box ToggleHandle { get; }

    /// <summary>The state; a change animates the switch to it.</summary>
    public ReactiveProperty<bool> IsOn { get; }

    private Vector2 Target => IsOn.Value ? _handlePosition * _positionMultiplier : _handlePosition;

    private (SKColor Handle, SKColor Background) TargetColors => IsOn.Value
        ? (_colors.HandleActive, _colors.BackgroundActive)
        : (_colors.HandleInactive, _colors.BackgroundInactive);

    protected override void OnAttached(InterfaceRoot root)
    {
        if (_elapsed < K_colorTweenDuration)
            root.RequestUpdates(this);
    }

    protected override void OnDetached(InterfaceRoot root) => root.StopUpdates(this);

    protected override void Update(float deltaSeconds)
    {
        _elapsed += deltaSeconds;
        Place(_elapsed);
        if (_elapsed >= K_colorTweenDuration)
            Root?.StopUpdates(this);
    }

    private void Animate()
    {
        if (float.IsPositiveInfinity(_elapsed))
        {
            // The first state shows at once.
            _elapsed = K_colorTweenDuration;
            Place(_elapsed);
            return;
        }

        _handleFrom = ToggleHandle.Position;
        _colorsFrom = (ToggleHandle.Color, ToggleBackground.Color);
        _elapsed = 0;
        Root?.RequestUpdates(this);
    }

    private void Place(float elapsed)
    {
        var move = Math.Clamp(elapsed / K_anchorPosTweenDuration, 0, 1);
        var blend = Math.Clamp(elapsed / K_colorTweenDuration, 0, 1);
        var (handle, background) = TargetColors;
        _handleTo = Target;
        ToggleHandle.Position = move >= 1 ? _handleTo : Vector2.Lerp(_handleFrom, _handleTo, move);
        ToggleHandle.Color = blend >= 1 ? handle : UiGradient.Lerp(_colorsFrom.Handle, handle, blend);
        ToggleBackground.Color = blend >= 1 ? background : UiGradient.Lerp(_colorsFrom.Background, background, blend);
    }
}
