using Pyrelane.Services.Analytics.Envelope;
using Pyrelane.Services.Analytics.Envelope.Progress;

namespace Pyrelane.Services.Analytics.Installers;

/// <summary>Registers the progress provider, and a session provider where one is bound, with the metadata model.</summary>
public sealed class MetadataRegistrationModel
{
    public MetadataRegistrationModel(IMetadataModel metadata, IProgressMetadataService progress, ISessionMetadata? session = null)
    {
        metadata.AddOrReplaceProvider(progress);
        if (session is not null)
            metadata.AddOrReplaceProvider(session);
    }
}
