namespace Pyrelane.Game.Presentation.Camera;

/// <summary>The camera views by type, kept for the whole run so that views of every scene can find each other.</summary>
public interface ICameraViewPool
{
    /// <exception cref="KeyNotFoundException">No view of <paramref name="type"/> is registered.</exception>
    CameraView GetByType(CameraType type);

    /// <summary>Keeps <paramref name="view"/> under its type, replacing an earlier view of that type.</summary>
    void Register(CameraView view);

    /// <summary>Forgets the view of <paramref name="view"/>'s type, if that is still <paramref name="view"/>.</summary>
    void Unregister(CameraView view);
}

/// <summary>A dictionary of camera views by type.</summary>
public sealed class CameraViewPool : ICameraViewPool
{
    private readonly Dictionary<CameraType, CameraView> _views = [];

    public CameraView GetByType(CameraType type) => _views[type];

    public void Register(CameraView view) => _views[view.Type] = view;

    // A newer city's view may already have replaced this one; the old one must not take it away on leaving.
    public void Unregister(CameraView view)
    {
        if (_views.TryGetValue(view.Type, out var kept) && ReferenceEquals(kept, view))
            _views.Remove(view.Type);
    }
}
