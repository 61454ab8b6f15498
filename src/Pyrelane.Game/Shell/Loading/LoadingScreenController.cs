using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Device;

namespace Pyrelane.Game.Shell.Loading;

/// <summary>Shows the loading screen over everything while its scene is loaded, with the shared loading progress.</summary>
public sealed class LoadingScreenController(
    LoadingScreenView view, InterfaceRoot root, IUserInfoService userInfo, ILoadingState loadingState) : IInitializable, IDisposable
{
    private IDisposable? _progress;

    public void Initialize()
    {
        root.Layer(UiLayer.PanelsAboveTutorial).Add(view);
        view.UserId = userInfo.GetCompleteUserInfoFormatted();
        _progress = loadingState.LoadingProgress.Subscribe(view.SetProgress);
    }

    public void Dispose()
    {
        _progress?.Dispose();
        view.Parent?.Remove(view);
    }
}
