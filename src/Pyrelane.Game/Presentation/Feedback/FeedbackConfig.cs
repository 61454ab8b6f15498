namespace Pyrelane.Game.Presentation.Feedback;

/// <summary>Where support mails go, what they say, and the app's page in the store.</summary>
public interface IFeedbackConfig
{
    string ContactEmail { get; }

    /// <summary>Subject of the feedback mail; the support line follows in parentheses.</summary>
    string FeedbackEmailSubject { get; }

    string FeedbackEmailBody { get; }

    /// <summary>Subject of the mail that carries the savegame; the support line follows in parentheses.</summary>
    string FeedbackEmailSavegameSubject { get; }

    /// <summary>Body of that mail: {0} the support line, {1} the savegame as Base64 text.</summary>
    string FeedbackEmailSavegameBody { get; }

    /// <summary>Subject of the mail about a savegame that would not load; the support line follows in parentheses.</summary>
    string SavegameErrorEmailSubject { get; }

    /// <summary>Body of that mail: {0} the support line, {1} the failure's reason, {2} its description and data.</summary>
    string SavegameErrorEmailBody { get; }

    /// <summary>The app's page in the platform's store.</summary>
    string PlatformStoreUrl { get; }
}

/// <summary>The shipped support addresses and mail texts. Mail texts stay English: they are read by support.</summary>
public sealed record FeedbackConfig : IFeedbackConfig
{
    public string ContactEmail { get; init; } = "support@pyrelane.invalid";

    public string FeedbackEmailSubject { get; init; } = "Pyrelane feedback";

    public string FeedbackEmailBody { get; init; } = "Tell us what you like, what you miss and what went wrong:\n\n";

    public string FeedbackEmailSavegameSubject { get; init; } = "Pyrelane savegame";

    public string FeedbackEmailSavegameBody { get; init; } =
        "Please describe what happened:\n\n\n--- Do not change below this line ---\nSupport id: {0}\nSavegame:\n{1}\n";

    public string SavegameErrorEmailSubject { get; init; } = "Pyrelane savegame could not be loaded";

    public string SavegameErrorEmailBody { get; init; } =
        "Please tell us what you did before the game stopped loading:\n\n\n--- Do not change below this line ---\n" +
        "Support id: {0}\nReason: {1}\n{2}\n";

    public string PlatformStoreUrl { get; init; } = "https://store.pyrelane.invalid/app/pyrelane";
}
