using Pyrelane.Art.Icons;
using Pyrelane.Engine.Text;
using Pyrelane.Game.Captains.Data;

namespace Pyrelane.Game.Captains.Config;

/// <summary>Every captain's name and look, the rarities' colours and what an empty slot shows.</summary>
public interface ICaptainsConfig
{
    bool ContainsId(int captainId);

    /// <exception cref="KeyNotFoundException">No settings for that captain.</exception>
    CaptainSettings GetById(int captainId);

    Sprite NoCaptainAssignedPortraitSprite { get; }

    string NoCaptainText { get; }

    IconName NoCaptainAssignedDescriptionIcon { get; }

    RarityColorSettings NoCaptainColors { get; }

    RarityColorSettings GetColorByRarity(CaptainRarity rarity);

    double CriticalHitMultiplier { get; }

    IReadOnlyList<CaptainSettings> Captains { get; }
}
