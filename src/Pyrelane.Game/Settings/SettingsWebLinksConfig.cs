/*
 * Holds the web addresses for the settings panel's legal and social links, as a read-only
 * interface and a record whose property initialisers supply the defaults. SupportInstaller binds
 * one default-built instance under the interface.
 */
namespace Pyrelane.Game.Settings;

/// <summary>The web pages the settings panel links to.</summary>
public interface ISettingsWebLinksConfig
{
    string PrivacyPolicy { get; }

    string TermsAndConditions { get; }

    string Imprint { get; }

    string Facebook { get; }

    string Twitter { get; }

    string Instagram { get; }
}

/// <summary>The shipped addresses of the legal and social pages.</summary>
public sealed record SettingsWebLinksConfig : ISettingsWebLinksConfig
{
    /// <summary>
    /// Init-only, like its siblings: another address can be given only during construction or in a
    /// with expression.
    /// </summary>
    public string PrivacyPolicy { get; init; } = "https://www.pyrelane.invalid/privacy";

    public string TermsAndConditions { get; init; } = "https://www.pyrelane.invalid/terms";

    public string Imprint { get; init; } = "https://www.pyrelane.invalid/imprint";

    public string Facebook { get; init; } = "https://facebook.pyrelane.invalid/pyrelane";

    public string Twitter { get; init; } = "https://twitter.pyrelane.invalid/pyrelane";

    public string Instagram { get; init; } = "https://instagram.pyrelane.invalid/pyrelane";
}
