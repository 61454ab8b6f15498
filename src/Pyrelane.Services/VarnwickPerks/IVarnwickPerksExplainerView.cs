using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Services.VarnwickPerks;

/// <summary>The explainer: title, description, two reward sections, link and close.</summary>
public interface IVarnwickPerksExplainerView
{
    /// <summary>What scales and fades.</summary>
    Element Root { get; }

    Label TitleText { get; }

    Label DescriptionText { get; }

    Label RewardSection1Title { get; }

    Label RewardSection1Description { get; }

    Label RewardSection2Title { get; }

    Label RewardSection2Description { get; }

    ReactiveButton LinkButton { get; }

    Label LinkButtonText { get; }

    ReactiveButton CloseButton { get; }
}
