using Pyrelane.Game.CloudSave.Views;

namespace Pyrelane.Game.CloudSave.Texts;

/// <summary>The texts of the sign-in page of the other kind of device.</summary>
public sealed class CloudSaveGameCenterStatusViewStrategy(CloudSaveGameCenterStatusView view, CloudSaveTexts texts) : ICloudSaveStatusLocalizationStrategy
{
    private readonly CloudSaveGameCenterStatusView _view = view;

    public void Localize()
    {
        _view.DescriptionText = texts["ConnectGameCenterDescription"];
        _view.TitleText = texts["Gamecenter"];
        _view.BackButtonText = texts["GoBack"];
    }
}
