namespace Pyrelane.Game.Presentation.Feedback;

/// <summary>The notes of one release: the key its seen flag is kept under, its version and the terms of its texts.</summary>
public sealed record WhatsNewUpdateEntity(string Id, string Version, string Header, string Lines)
{
    public override string ToString() =>
        $"WhatsNewUpdateEntity{{id: '{Id}', version: '{Version}', header: '{Header}', lines: '{Lines}'}}";
}
