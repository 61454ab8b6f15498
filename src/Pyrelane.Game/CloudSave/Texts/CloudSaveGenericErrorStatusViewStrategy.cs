using Pyrelane.Game.CloudSave.Views;

namespace Pyrelane.Game.CloudSave.Texts;

/// <summary>The fixed texts of the error page; its controller writes the code and the message.</summary>
public sealed class CloudSaveGenericErrorStatusViewStrategy(CloudSaveGenericErrorStatusView view, CloudSaveTexts texts) : ICloudSaveStatusLocalizationStrategy
{
    private readonly CloudSaveGenericErrorStatusView _view = view;

    public void Localize()
    {
        _view.ConfirmButtonText = texts["Confirm"];
        _view.SomethingWentWrongText = texts["SomethingWentWrong"];
        _view.GenericErrorDescriptionText = texts["GenericErrorDescription"];
    }
}
