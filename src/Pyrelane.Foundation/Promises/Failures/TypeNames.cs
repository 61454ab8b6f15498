namespace Pyrelane.Foundation.Promises.Failures;

/// <summary>Readable type names for diagnostics: no namespace, generic arguments spelt out.</summary>
internal static class TypeNames
{
    public static string Short(Type type)
    {
        if (!type.IsGenericType)
            return type.Name;
        var name = type.Name;
        var tick = name.IndexOf('`', StringComparison.Ordinal);
        var bare = tick < 0 ? name : name[..tick];
        return $"{bare}<{string.Join(", ", type.GetGenericArguments().Select(Short))}>";
    }
}
