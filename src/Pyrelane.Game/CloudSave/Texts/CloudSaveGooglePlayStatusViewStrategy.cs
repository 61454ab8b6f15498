/*
 * Writes the sign-in page's texts into its view, looking up the terms anew on each call.
 */
using Pyrelane.Game.CloudSave.Views;

namespace Pyrelane.Game.CloudSave.Texts;

/// <summary>The texts of the sign-in page.</summary>
public sealed class CloudSaveGooglePlayStatusViewStrategy(CloudSaveGooglePlayStatusView view, CloudSaveTexts texts) : ICloudSaveStatusLocalizationStrategy
{
    private readonly CloudSaveGooglePlayStatusView _view = view;

    public void Localize()
    {
        _view.DescriptionText = texts["ConnectGoogleDescription"];
        _view.BackButtonText = texts["GoBack"];
        _view.TitleText = texts["Cloudsave"];
        // The connect button is the view's confirm button, so this sets that button's label.
        _view.ConnectButtonText = texts["Connect"];
    }
}
