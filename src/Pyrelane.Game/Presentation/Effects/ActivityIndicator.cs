using System.Numerics;
using Pyrelane.Art.Kit;
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Extensions;

namespace Pyrelane.Game.Presentation.Effects;

/// <summary>Shows that the game is busy with something the player must wait for.</summary>
public interface IActivityIndicator
{
    void Show();

    void Hide();
}

/// <summary>Holds the player's input while a savegame is exchanged with the cloud.</summary>
public interface ICloudSaveOverlayInputBlockerModifier
{
    void Show(bool show);
}

/// <summary>A dimmed screen that takes every touch, with a ring turning in its middle.</summary>
public sealed class ActivityIndicatorView : Element
{
    private const float TurnsPerSecond = 1.2f;

    public ActivityIndicatorView()
    {
        Name = "ActivityIndicator";
        Anchors = Anchors.Stretch;
        Visible = false;
        Add(new Box { Name = "Dimmer", Anchors = Anchors.Stretch, Color = Colors.Dim, HitTest = HitTest.Block }, Spinner);
    }

    public Ring Spinner { get; } = new()
    {
        Name = "Spinner",
        Size = new Vector2(Sizes.LargeIcon),
        Progress = 0.7f,
        Thickness = 18,
        Color = Colors.White,
        TrackColor = Colors.Track,
    };

    [Inject]
    public void Construct(InterfaceRoot root)
    {
        root.Layer(UiLayer.StandInDialogs).Add(this);
        root.RequestUpdates(this);
    }

    protected override void Update(float deltaSeconds)
    {
        if (Visible)
            Spinner.StartAngle = (Spinner.StartAngle + (360 * TurnsPerSecond * deltaSeconds)) % 360;
    }
}

/// <summary>The one busy indicator of the game, made when it is first shown.</summary>
public sealed class ActivityIndicatorService(Lazy<ActivityIndicatorView> view) : IActivityIndicator, ICloudSaveOverlayInputBlockerModifier
{
    public void Show() => view.Value.Visible = true;

    public void Hide()
    {
        if (view.IsValueCreated)
            view.Value.Visible = false;
    }

    public void Show(bool show)
    {
        if (show)
            Show();
        else
            Hide();
    }
}

/// <summary>The busy indicator in the game root, so it outlives every city.</summary>
public sealed class ActivityIndicatorInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindPrefab(static () => new ActivityIndicatorView()).AsSelf();
        scope.Bind<ActivityIndicatorService>().AsInterfacesAndSelf();
    }
}
