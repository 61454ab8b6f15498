namespace Pyrelane.Services.Analytics.Envelope;

/// <summary>One essential value: its name, whether its source is known, and how it fills an envelope.</summary>
public sealed record MetadataPropertyCheck(string Name, Func<string?> Source, Func<EventDto, string?> Get, Action<EventDto, string> Set)
{
    public bool IsComplete => !string.IsNullOrEmpty(Source());

    public void Fill(EventDto dto)
    {
        var value = Source();
        if (!string.IsNullOrEmpty(value) && string.IsNullOrEmpty(Get(dto)))
            Set(dto, value);
    }
}
