namespace Pyrelane.Game.CloudSave.Views;

/// <summary>Says that the cloud cannot be reached without a connection.</summary>
public sealed class CloudSaveNoInternetStatusView() : CloudSaveStatusView(CloudSaveStatusLayouts.NoInternet);
