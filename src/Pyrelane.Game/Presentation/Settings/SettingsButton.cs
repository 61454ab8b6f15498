using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Presentation.Settings;

/// <summary>The gear in the city's top-left corner that opens the settings.</summary>
public sealed class SettingsButtonView
{
    public SettingsButtonView()
    {
        Button = Kit.RoundButton(IconName.Gear, ButtonLook.Plain).At(Anchors.TopLeft, Sizes.Gap, Sizes.Gap);
        Button.Name = "SettingsButton";
        Root = new SafeArea { Name = "SettingsCorner" };
        Root.Add(Button);
    }

    /// <summary>The window's safe area the gear sits in.</summary>
    public SafeArea Root { get; }

    public KitButton Button { get; }
}

/// <summary>Shows the gear while the city runs; a click opens the settings panel.</summary>
public sealed class SettingsButtonController(InterfaceRoot root, IOpenPanelService panels, IEventBus events, IDisposer disposer)
    : IInitializable
{
    public SettingsButtonView View { get; } = new();

    public void Initialize()
    {
        root.Layer(UiLayer.Hud).Add(View.Root);
        View.Button.OnButtonClicked.Subscribe(_ =>
        {
            events.Publish(new HudButtonPressedEvent(HudButtonType.Settings));
            panels.OpenPanel<SettingsPanelView>();
        }).AddTo(disposer);
        disposer.OnDisposal(() => View.Root.Parent?.Remove(View.Root));
    }
}
