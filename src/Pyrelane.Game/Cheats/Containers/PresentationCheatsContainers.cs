using Pyrelane.Engine.Screen;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Presentation.Feedback;

namespace Pyrelane.Game.Cheats.Containers;

/// <summary>Which camera draws the world.</summary>
[CheatCategory("Camera")]
public sealed class CameraCheatsContainer(IDisposer disposer, ICameraSwitchingModel cameras) : AbstractCheatContainer(disposer)
{
    [CheatOption(Order = 0)]
    public CameraType Camera
    {
        get => cameras.ActiveCameraType.ValueOr(CameraType.Game);
        set => cameras.Switch(value);
    }
}

/// <summary>A fixed notched safe area in place of the device's, to check layouts without such a device.</summary>
[CheatCategory("SafeArea")]
public sealed class SafeAreaCheatsContainer(IDisposer disposer) : AbstractCheatContainer(disposer)
{
    [CheatOption(Name = "Simulate Safe Area")]
    public bool SimulateSafeArea
    {
        get => SafeAreaHelper.TestSafeAreaEnabled;
        set => SafeAreaHelper.TestSafeAreaEnabled = value;
    }
}

/// <summary>The store's rating prompt on demand; when it fails the store page opens instead.</summary>
[CheatCategory("Feedback")]
public sealed class FeedbackCheatsContainer(
    IDisposer disposer, INativeInAppReviewService review, IRateUsModel rateUs, IMVPLogger logger) : AbstractCheatContainer(disposer)
{
    [CheatOption(Name = "Request Native Rating Panel", Order = 0)]
    public void RequestNativeRatingPanelFlow() => review.RequestReview().Then(() => { }, e =>
    {
        rateUs.OpenPlatformStore();
        logger.Error(e, "In App Review Failed");
    });
}
