using System.Numerics;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Tweens;

namespace Pyrelane.Game.Presentation.Hud;

/// <summary>The pop-up under the bar that shows an hour's income and wages for a few seconds.</summary>
public sealed class ResourcesHudDetailView : Element
{
    private const float AppearTime = 0.5f;
    private const float ShowDuration = 3f;
    private const float HideTime = 0.3f;

    /// <summary>How far above its place the pop-up starts its slide.</summary>
    private const float HideYPos = -250;

    /// <summary>The pop-up's place under the bar, where it stands when nothing runs across the top below the bar.</summary>
    public static readonly Vector2 DefaultHome = new(Sizes.ScreenMargin, 190);

    /// <summary>The pop-up's place; every slide ends here, wherever an earlier one was cut short.</summary>
    private Vector2 _home = DefaultHome;

    public ResourcesHudDetailView()
    {
        Name = "IncomeDetails";
        Anchors = Anchors.TopLeft;
        Pivot = Vector2.Zero;
        Position = _home;
        Card = Kit.CardColumn(IncomeLabel, WagesLabel);
        // The pop-up has no width of its own to give: the card takes its lines' width.
        Card.Fit = Fit.Both;
        Add(Card);
        Fit = Fit.Both;
        Visible = false;
    }

    public Box Card { get; }

    public Label IncomeLabel { get; } = Kit.Text(string.Empty, TextLooks.Gain with { Wrap = false });

    public Label WagesLabel { get; } = Kit.Text(string.Empty, TextLooks.Wages);

    public string IncomeText
    {
        set => IncomeLabel.Text = value;
    }

    public string WagesText
    {
        set => WagesLabel.Text = value;
    }

    public void ResetView() => Visible = false;

    /// <summary>Moves the pop-up's place, at once and for every slide from now on.</summary>
    public void PlaceAt(Vector2 home)
    {
        _home = home;
        Position = home;
    }

    /// <summary>Slides the pop-up in from above, holds it and fades it out, on unscaled time; dispose the handle to stop it.</summary>
    public IDisposable ShowIncomeDetails(TweenRunner tweens)
    {
        Visible = false;
        Alpha = 0;
        Position = _home with { Y = _home.Y + HideYPos };
        var sequence = tweens.Sequence();
        sequence.AppendCallback(() => Visible = true)
            .Append(tweens.To(() => Alpha, a => Alpha = a, 1, AppearTime))
            .Join(tweens.To(() => Position.Y, y => Position = Position with { Y = y }, _home.Y, AppearTime))
            .AppendInterval(ShowDuration)
            .Append(tweens.To(() => Alpha, a => Alpha = a, 0, HideTime))
            .AppendCallback(() => Visible = false);
        sequence.SetUnscaled();
        return new TweenDisposable(sequence, completeTweenOnDispose: false);
    }

    /// <summary>Fades the pop-up out at once, wherever it stands.</summary>
    public IDisposable ForceIncomeFadeOut(TweenRunner tweens)
    {
        var fade = tweens.To(() => Alpha, a => Alpha = a, 0, HideTime);
        fade.SetUnscaled();
        return new TweenDisposable(fade, completeTweenOnDispose: false);
    }
}
