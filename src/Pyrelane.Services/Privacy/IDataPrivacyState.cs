namespace Pyrelane.Services.Privacy;

/// <summary>The privacy questions the rest of the game asks.</summary>
public interface IDataPrivacyState
{
    DataPrivacyRegulation GetRegulation();

    bool RegulationIs(DataPrivacyRegulation regulation);

    bool GetHasConsent(string serviceId);

    bool GetHasConsentOrRegulation(string serviceId, DataPrivacyRegulation regulation);

    /// <summary>True under CCPA and TCF, the rules under which the player may change consent later.</summary>
    bool GetCanModifySettings();
}
