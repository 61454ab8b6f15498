using System.Reactive.Linq;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Settings;

/// <summary>
/// Shows the gear while the city runs; a click opens the settings panel. While a blocking lesson runs and no panel is
/// open, the gear rises above the lesson's cover, so that the settings stay within reach.
/// </summary>
public sealed class SettingsButtonController(
    InterfaceRoot root, IOpenPanelService panels, IOpenedPanelProvider opened, IEventBus events, IDisposer disposer)
    : IInitializable
{
    public SettingsButtonView View { get; } = new();

    [Inject(Optional = true)]
    public ITutorialStateModel? Tutorials { get; set; }

    [Inject(Optional = true)]
    public CloudSave.ICloudSaveWarning? CloudSaveWarning { get; set; }

    public void Initialize()
    {
        var serial = Tutorials?.IsSerialTutorialActive ?? Observable.Return(false);
        serial.CombineLatest(opened.AnyPanelsOpen, static (blocking, anyOpen) => blocking && !anyOpen)
            .Subscribe(SetAboveTutorial)
            .AddTo(disposer);
        CloudSaveWarning?.IsShown.Subscribe(shown => View.WarningMark.Visible = shown).AddTo(disposer);
        View.Button.OnButtonClicked.Subscribe(_ =>
        {
            events.Publish(new HudButtonPressedEvent(HudButtonType.Settings));
            panels.OpenPanel<SettingsPanelView>();
        }).AddTo(disposer);
        disposer.OnDisposal(() => View.Root.Parent?.Remove(View.Root));
    }

    /// <summary>Puts the gear on the layer above the tutorials' cover, or back on the HUD's.</summary>
    public void SetAboveTutorial(bool above)
    {
        var layer = root.Layer(above ? UiLayer.AboveTutorial : UiLayer.Hud);
        if (ReferenceEquals(View.Root.Parent, layer))
            return;
        View.Root.Parent?.Remove(View.Root);
        layer.Add(View.Root);
    }
}
