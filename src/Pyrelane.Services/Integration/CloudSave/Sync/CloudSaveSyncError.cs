namespace Pyrelane.Services.Integration.CloudSave.Sync;

/// <summary>Why an evaluation or a decision failed; the values are reported and shown as error codes.</summary>
public enum CloudSaveSyncError
{
    None = -1,
    Unknown = 0,
    NoInternet = 1000,
    NoKSPlayerId = 1001,
    NoDevicePlatformAuth = 1002,
    NoAccountLinked = 1003,
    DownloadFailed = 1004,
    UploadFailed = 1005,
    LocalSavegameInvalid = 2000,
    LocalSavegameMetaDataInvalid = 2001,
    RemoteSavegameInvalid = 2002,
    RemoteSavegameMetaDataInvalid = 2003,
    ClientIncompatible = 3000,
}
