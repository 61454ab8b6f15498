/*
 * Writes the no-connection page's texts into its view.
 */
using Pyrelane.Game.CloudSave.Views;

namespace Pyrelane.Game.CloudSave.Texts;

/// <summary>The texts of the no-connection page.</summary>
public sealed class CloudSaveNoInternetStatusViewStrategy(CloudSaveNoInternetStatusView view, CloudSaveTexts texts) : ICloudSaveStatusLocalizationStrategy
{
    private readonly CloudSaveNoInternetStatusView _view = view;

    public void Localize()
    {
        _view.DescriptionText = texts["NoInternetConnectionDescription"];
        _view.TitleText = texts["NoInternetConnectionTitle"];
        // This page's layout has a way back only; setting ConfirmButtonText here would throw
        // InvalidOperationException.
        _view.BackButtonText = texts["GoBack"];
    }
}
