namespace Pyrelane.Game.Ads.Tracking;

/// <summary>Whether the tracking prompt was made in this savegame, and when the pre-prompt panel was last shown.</summary>
public interface IPersonalizedAdsPanelPersistence
{
    DateTime LastShownTimestamp { get; set; }

    int PanelShownAmount { get; set; }

    bool HasSeenNativePanel { get; set; }
}

/// <summary>Reads and writes the savegame's section directly; the next save writes it.</summary>
public sealed class PersonalizedAdsPanelPersistence(PersonalizedAdsSavegame section) : IPersonalizedAdsPanelPersistence
{
    public DateTime LastShownTimestamp
    {
        get => section.LastShownTimestamp;
        set => section.LastShownTimestamp = value;
    }

    public int PanelShownAmount
    {
        get => section.PanelShownAmount;
        set => section.PanelShownAmount = value;
    }

    public bool HasSeenNativePanel
    {
        get => section.HasSeenNativePanel;
        set => section.HasSeenNativePanel = value;
    }
}
