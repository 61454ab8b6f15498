using Pyrelane.Game.CloudSave.Views;

namespace Pyrelane.Game.CloudSave.Texts;

/// <summary>The texts of the synchronized page, with the line that says where this build keeps its cloud.</summary>
public sealed class CloudSaveSynchronizedStatusViewStrategy(CloudSaveSynchronizedStatusView view, CloudSaveTexts texts) : ICloudSaveStatusLocalizationStrategy
{
    private readonly CloudSaveSynchronizedStatusView _view = view;

    public void Localize()
    {
        _view.DescriptionText = texts["SynchronizedDescription"];
        _view.TitleText = texts["Synchronized"];
        _view.SwitchText = texts.Format("IfYouWishToSwitchPlatformDescription", texts["Apple"]);
        _view.StandInText = texts["CloudSaveStandIn"];
        _view.ConfirmButtonText = texts["Awesome"];
    }
}
