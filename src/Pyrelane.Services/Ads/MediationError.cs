using System.Globalization;

namespace Pyrelane.Services.Ads;

/// <summary>An error of the mediation service: its code and message.</summary>
public sealed record MediationError(int Code, string Message)
{
    /// <summary>The code's name, or its decimal digits when it has none.</summary>
    public string CodeName => Enum.IsDefined((MediationErrorCode)Code)
        ? ((MediationErrorCode)Code).ToString()
        : Code.ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads the two fields an error map carries; a missing or unreadable code is <see cref="MediationErrorCode.Unspecified"/>.</summary>
    public static MediationError FromFields(IReadOnlyDictionary<string, object?> fields)
    {
        var code = fields.GetValueOrDefault("errorCode") switch
        {
            int i => i,
            long l when l is >= int.MinValue and <= int.MaxValue => (int)l,
            string s when int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) => parsed,
            _ => (int)MediationErrorCode.Unspecified,
        };
        return new MediationError(code, fields.GetValueOrDefault("errorMessage") as string ?? string.Empty);
    }
}
