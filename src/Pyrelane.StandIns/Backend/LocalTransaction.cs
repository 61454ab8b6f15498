namespace Pyrelane.StandIns.Backend;

/// <summary>One main/backup decision as the client sends it.</summary>
public sealed record LocalTransaction(string Id, int MainSlot, int BackupSlot, bool UploadBackup, bool SwapMainWithBackup, string Body);
