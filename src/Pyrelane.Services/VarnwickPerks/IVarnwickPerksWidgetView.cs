using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Services.VarnwickPerks;

/// <summary>The card that rises from the bottom edge: title, description, end date, link and close.</summary>
public interface IVarnwickPerksWidgetView
{
    /// <summary>What moves, scales and fades; anchored on the bottom edge, its vertical position that of its lower edge, counted upwards.</summary>
    Element Root { get; }

    Label TitleText { get; }

    Label DescriptionText { get; }

    Label EndDateText { get; }

    ReactiveButton LinkButton { get; }

    Label LinkButtonText { get; }

    ReactiveButton CloseButton { get; }
}
