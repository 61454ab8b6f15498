using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;

namespace Pyrelane.Game.Settings;

/// <summary>The gear in the city's top-left corner that opens the settings.</summary>
public sealed class SettingsButtonView
{
    public SettingsButtonView()
    {
        Button = Kit.RoundButton(IconName.Gear, ButtonLook.Plain).At(Anchors.TopLeft, Sizes.Gap, Sizes.Gap);
        Button.Name = "SettingsButton";
        WarningMark = Kit.Icon(IconName.Warning, Sizes.SmallIcon).At(Anchors.TopRight);
        WarningMark.Name = "SettingsWarningMark";
        WarningMark.HitTest = HitTest.None;
        WarningMark.Visible = false;
        Button.Add(WarningMark);
        Root = new SafeArea { Name = "SettingsCorner" };
        Root.Add(Button);
    }

    /// <summary>The window's safe area the gear sits in.</summary>
    public SafeArea Root { get; }

    public KitButton Button { get; }

    /// <summary>The warning on the gear's corner while a cloud-save conflict waits.</summary>
    public Icon WarningMark { get; }
}
