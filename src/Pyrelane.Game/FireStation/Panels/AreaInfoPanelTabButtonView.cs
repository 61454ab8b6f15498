/*
 * Wraps the kit button of one panel tab and turns two flags, selected and green, into its look and
 * height through SetState.
 */
using Pyrelane.Art.Kit;

namespace Pyrelane.Game.FireStation.Panels;

/// <summary>A tab button of the area panel: blue when chosen, green when its tab has something to do, else plain.</summary>
public sealed class AreaInfoPanelTabButtonView
{
    /// <summary>
    /// Kept from construction, so that shrinking starts from the full height and does not add up
    /// over repeated calls.
    /// </summary>
    private readonly float _initialHeight;

    public AreaInfoPanelTabButtonView(AreaInfoPanelTabType tabType, string term)
    {
        TabType = tabType;
        Term = term;
        TabButton = Kit.Button(term, ButtonLook.Plain).Grow();
        TabButton.Name = $"Tab{tabType}";
        TabButton.Height = Sizes.TabHeight;
        _initialHeight = TabButton.Height;
    }

    public AreaInfoPanelTabType TabType { get; }

    public string Term { get; }

    public KitButton TabButton { get; }

    public bool Visible
    {
        set => TabButton.Visible = value;
    }

    public bool IsSelected { get; private set; }

    public bool IsGreen { get; private set; }

    public void SetState(bool isSelected, bool shouldBeGreen)
    {
        IsSelected = isSelected;
        IsGreen = shouldBeGreen;
        // Selection wins over green, so a chosen tab does not show that it has something to do.
        TabButton.Look = isSelected ? ButtonLook.Secondary : shouldBeGreen ? ButtonLook.Primary : ButtonLook.Plain;
        TabButton.Height = isSelected ? _initialHeight : _initialHeight * 0.85f;
    }
}
