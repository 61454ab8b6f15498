namespace Pyrelane.Game.CloudSave.Views;

/// <summary>Says that something went wrong, with the error's code and message.</summary>
public sealed class CloudSaveGenericErrorStatusView() : CloudSaveStatusView(CloudSaveStatusLayouts.GenericError)
{
    public string SomethingWentWrongText { set => TitleText = value; }

    public string GenericErrorDescriptionText { set => DescriptionText = value; }

    public string ErrorCodeText { set => Details[0].Text = value; }

    public string ErrorMessageText { set => Details[1].Text = value; }
}
