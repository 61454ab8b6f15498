/*
 * Writes the update page's texts into its view, looking up the terms anew on each call.
 */
using Pyrelane.Game.CloudSave.Views;

namespace Pyrelane.Game.CloudSave.Texts;

/// <summary>The texts of the update page.</summary>
public sealed class CloudSaveUpdateStatusViewStrategy(CloudSaveUpdateStatusView view, CloudSaveTexts texts) : ICloudSaveStatusLocalizationStrategy
{
    private readonly CloudSaveUpdateStatusView _view = view;

    public void Localize()
    {
        _view.DescriptionText = texts["UpdateGameVersionDescription"];
        _view.TitleText = texts["Update"];
        _view.BackButtonText = texts["GoBack"];
        // The term Update serves twice, so changing its translation changes heading and button
        // together.
        _view.UpdateButtonText = texts["Update"];
    }
}
