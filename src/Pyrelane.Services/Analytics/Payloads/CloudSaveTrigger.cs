namespace Pyrelane.Services.Analytics.Payloads;

/// <summary>What started a cloud-save synchronisation.</summary>
public enum CloudSaveTrigger { SystemAutomaticCloudUpload = 0, SettingsPanelManualUpload = 1, ConflictUserRequest = 2, Default = 3 }
