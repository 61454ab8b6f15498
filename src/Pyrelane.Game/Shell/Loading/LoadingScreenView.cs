using System.Globalization;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;

namespace Pyrelane.Game.Shell.Loading;

/// <summary>The loading screen: the game's name over the sky, a progress bar with its percentage, and the support id.</summary>
public sealed class LoadingScreenView : Element
{
    private readonly Label _progressText;
    private readonly Bar _progressBar;
    private readonly Label _userIdText;

    public LoadingScreenView()
    {
        Name = nameof(LoadingScreenView);
        Anchors = Anchors.Stretch;
        OverPadding = true;
        _progressText = Kit.Text("0%", TextLooks.Title);
        _progressBar = Kit.Bar(0).Sized(Sizes.Column * 0.7f, Sizes.BarHeight * 1.5f);
        _userIdText = Kit.Caption("");
        Add(
            new Box { Name = "Sky", Anchors = Anchors.Stretch, Color = BoxLooks.Sky },
            new Box { Name = "Meadow", Anchors = new Anchors(0, 0.72f, 1, 1), Color = BoxLooks.Meadow, HitTest = HitTest.None },
            Kit.Text("Pyrelane", TextLooks.Logo).At(Anchors.Center, 0, -260),
            Kit.Column(_progressText, _progressBar).At(Anchors.Center, 0, 120),
            _userIdText.At(Anchors.Bottom, 0, -Sizes.LargeGap));
    }

    /// <summary>The support id shown at the foot of the screen.</summary>
    public string UserId
    {
        set => _userIdText.Text = value;
    }

    public string ProgressText => _progressText.Text;

    public float ProgressBarValue => _progressBar.Progress;

    /// <summary>Shows <paramref name="progress"/> (0 to 1) as a whole percentage, halves rounded away from zero, and a bar.</summary>
    public void SetProgress(float progress)
    {
        var percent = Math.Round(progress * 100.0, MidpointRounding.AwayFromZero);
        _progressText.Text = string.Create(CultureInfo.InvariantCulture, $"{percent:F0}%");
        _progressBar.Progress = progress;
    }
}
