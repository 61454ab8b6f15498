using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.SeasonPass.Panel;

/// <summary>Opens the season's panel scrolled to a level.</summary>
public interface ISeasonPassPanelModel
{
    /// <summary>Opens the panel and brings the tier of <paramref name="level"/> into view, quickly when <paramref name="instant"/>.</summary>
    void OpenOnTier(int level, bool instant);
}

/// <summary>Asks the panel to scroll once it is open; the panel's controller holds the tiers.</summary>
public sealed class SeasonPassPanelModel(IOpenPanelService panels) : ISeasonPassPanelModel
{
    internal Action<int, bool>? JumpTo { get; set; }

    public void OpenOnTier(int level, bool instant)
    {
        panels.OpenPanel<SeasonPassPanelView>();
        JumpTo?.Invoke(level, instant);
    }
}
