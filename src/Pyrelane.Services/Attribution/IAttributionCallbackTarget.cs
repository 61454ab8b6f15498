namespace Pyrelane.Services.Attribution;

/// <summary>Receives the attribution service's answers; each carries the service's text as it arrived.</summary>
public interface IAttributionCallbackTarget
{
    /// <summary>The install's attribution, as a JSON object.</summary>
    void ConversionDataReceived(string conversionData);

    void ConversionDataFailed(string error);

    /// <summary>The attribution of an app opened through a link, as a JSON object.</summary>
    void AppOpenAttributionReceived(string attributionData);

    void AppOpenAttributionFailed(string error);
}
