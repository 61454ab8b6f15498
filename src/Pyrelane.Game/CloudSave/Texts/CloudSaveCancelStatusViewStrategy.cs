/*
 * Writes the cancel confirmation's texts into its view, looking up the terms anew on each call.
 */
using Pyrelane.Game.CloudSave.Views;

namespace Pyrelane.Game.CloudSave.Texts;

/// <summary>The texts of the cancel confirmation.</summary>
public sealed class CloudSaveCancelStatusViewStrategy(CloudSaveCancelStatusView view, CloudSaveTexts texts) : ICloudSaveStatusLocalizationStrategy
{
    private readonly CloudSaveCancelStatusView _view = view;

    public void Localize()
    {
        _view.DescriptionText = texts["CancelCloudSaveDescription"];
        // The view passes this on to TitleText, so the question becomes the heading.
        _view.AreYouSureText = texts["AreYouSure"];
        _view.BackButtonText = texts["GoBack"];
        _view.ConfirmButtonText = texts["Confirm"];
    }
}
