namespace Pyrelane.Game.CloudSave.Texts;

/// <summary>Writes one sub-panel's texts in the current language.</summary>
public interface ICloudSaveStatusLocalizationStrategy
{
    void Localize();
}
