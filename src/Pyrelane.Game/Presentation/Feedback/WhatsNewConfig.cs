/*
 * Holds the release notes in the order the repository relies on: it reverses them to show the
 * newest first, so new entries go last.
 */
namespace Pyrelane.Game.Presentation.Feedback;

/// <summary>Every release's notes, oldest first.</summary>
public interface IWhatsNewConfig
{
    IReadOnlyList<WhatsNewUpdateEntity> WhatsNewUpdates { get; }
}

/// <summary>The shipped release notes.</summary>
public sealed record WhatsNewConfig(IReadOnlyList<WhatsNewUpdateEntity> WhatsNewUpdates) : IWhatsNewConfig
{
    public static WhatsNewConfig Shipped { get; } = new(
    [
        new WhatsNewUpdateEntity("release-1.0", "1.0", "WhatsNew10Header", "WhatsNew10Lines"),
    ]);
}
