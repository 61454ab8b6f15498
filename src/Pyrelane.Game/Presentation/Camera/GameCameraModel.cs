using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Presentation.Camera;

/// <summary>Whether the city camera shows the world, or only the interface while another camera or a full-screen panel is up.</summary>
public interface IGameCameraModel
{
    /// <summary>Whether the city camera is the active camera; camera switching sets it.</summary>
    IReactiveProperty<bool> IsActive { get; }

    /// <summary>Whether a full-screen opaque panel is open.</summary>
    IReactiveProperty<bool> HasFullscreenUI { get; }

    /// <summary>True while another camera is active or a full-screen panel hides the city.</summary>
    IReadOnlyReactiveProperty<bool> OnlyShowUI { get; }
}

/// <summary>Combines the two reasons for drawing no world into one.</summary>
public sealed class GameCameraModel : IGameCameraModel
{
    public GameCameraModel(IDisposer disposer)
    {
        IsActive = new ReactiveProperty<bool>(true).AddTo(disposer);
        HasFullscreenUI = new ReactiveProperty<bool>(false).AddTo(disposer);
        OnlyShowUI = IsActive.CombineLatest(HasFullscreenUI, static (active, fullscreen) => !active || fullscreen)
            .ToReadOnlyReactiveProperty(false).AddTo(disposer);
    }

    public IReactiveProperty<bool> IsActive { get; }

    public IReactiveProperty<bool> HasFullscreenUI { get; }

    public IReadOnlyReactiveProperty<bool> OnlyShowUI { get; }
}
