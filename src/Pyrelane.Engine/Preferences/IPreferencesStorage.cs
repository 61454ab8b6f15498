namespace Pyrelane.Engine.Preferences;

/// <summary>Where the preferences live between runs.</summary>
public interface IPreferencesStorage
{
    /// <summary>The stored text, or null when nothing has been stored yet.</summary>
    string? Read();

    /// <summary>Replaces the stored text as one step: a reader sees the old text or the new, never a mix.</summary>
    void Write(string contents);

    /// <summary>Keeps unreadable contents aside under another name, so a fresh start loses nothing for good.</summary>
    void SetAside();
}
