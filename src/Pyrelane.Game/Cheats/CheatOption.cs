using System.Globalization;
using System.Reflection;
using Pyrelane.Foundation.Logging;

namespace Pyrelane.Game.Cheats;

/// <summary>
/// One option of a container, found by reflection: a public property or a public parameterless operation without
/// result. Reading, writing and pressing never throw: what the container throws is logged and the option stays as it
/// was, so one broken cheat cannot take the console or the frame down.
/// </summary>
public sealed class CheatOption
{
    private readonly PropertyInfo? _property;
    private readonly MethodInfo? _method;
    private readonly IMVPLogger _logger;

    private CheatOption(AbstractCheatContainer container, MemberInfo member, CheatOptionKind kind, string category,
        CheatOptionAttribute? meta, int declarationIndex, IMVPLogger logger)
    {
        Container = container;
        MemberName = member.Name;
        Kind = kind;
        Category = meta?.Category ?? category;
        Name = meta?.Name ?? member.Name;
        Order = meta?.Order ?? int.MaxValue;
        Min = meta?.Min ?? double.NegativeInfinity;
        Max = meta?.Max ?? double.PositiveInfinity;
        Increment = meta?.Increment ?? 1;
        DeclarationIndex = declarationIndex;
        _property = member as PropertyInfo;
        _method = member as MethodInfo;
        _logger = logger;
    }

    public AbstractCheatContainer Container { get; }

    /// <summary>The member's name, as the container raises it in its change notice.</summary>
    public string MemberName { get; }

    public CheatOptionKind Kind { get; }

    public string Category { get; }

    public string Name { get; }

    public int Order { get; }

    public double Min { get; }

    public double Max { get; }

    public double Increment { get; }

    public int DeclarationIndex { get; }

    public Type? ValueType => _property?.PropertyType;

    /// <summary>The names a choice offers, in declaration order.</summary>
    public IReadOnlyList<string> Choices => ValueType is { IsEnum: true } type ? Enum.GetNames(type) : [];

    /// <summary>The options of a container in console order: by category, then sort order, then declaration.</summary>
    public static IReadOnlyList<CheatOption> Of(AbstractCheatContainer container, IMVPLogger logger)
    {
        var type = container.GetType();
        var category = type.GetCustomAttribute<CheatCategoryAttribute>()?.Category ?? type.Name;
        var options = new List<CheatOption>();
        var index = 0;
        foreach (var member in type.GetMembers(BindingFlags.Public | BindingFlags.Instance).OrderBy(DeclarationToken))
        {
            if (KindOf(member) is { } kind)
                options.Add(new CheatOption(container, member, kind, category, member.GetCustomAttribute<CheatOptionAttribute>(), index++, logger));
        }

        return [.. options.OrderBy(o => o.Category, StringComparer.Ordinal).ThenBy(o => o.Order).ThenBy(o => o.DeclarationIndex)];
    }

    /// <summary>The value as the console shows it; a getter that throws shows its error.</summary>
    public string ReadText()
    {
        if (_property is null)
            return string.Empty;
        try
        {
            return _property.GetValue(Container) switch
            {
                null => string.Empty,
                double d => d.ToString("G15", CultureInfo.InvariantCulture),
                float f => f.ToString("G7", CultureInfo.InvariantCulture),
                IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
                var other => other.ToString() ?? string.Empty,
            };
        }
        catch (TargetInvocationException e)
        {
            Log(e.InnerException ?? e, "reading");
            return "(error)";
        }
    }

    public bool ReadToggle() => _property?.PropertyType == typeof(bool) && ReadText() == bool.TrueString;

    /// <summary>
    /// Hands the text to the option: a number is read in the invariant culture and kept within the range, a choice by
    /// its name. Answers whether the option took it.
    /// </summary>
    public bool Write(string text)
    {
        if (_property is null || Kind is CheatOptionKind.ReadOnly or CheatOptionKind.Button)
            return false;
        object value;
        switch (Kind)
        {
            case CheatOptionKind.Number:
                if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) || !double.IsFinite(number))
                    return false;
                value = ToNumber(Math.Clamp(number, Min, Max), _property.PropertyType);
                break;
            case CheatOptionKind.Toggle:
                if (!bool.TryParse(text, out var on))
                    return false;
                value = on;
                break;
            case CheatOptionKind.Choice:
                if (!Enum.TryParse(_property.PropertyType, text, false, out var choice) || !Enum.IsDefined(_property.PropertyType, choice!))
                    return false;
                value = choice!;
                break;
            default:
                value = text;
                break;
        }

        try
        {
            _property.SetValue(Container, value);
            return true;
        }
        catch (TargetInvocationException e)
        {
            Log(e.InnerException ?? e, "setting");
            return false;
        }
    }

    public bool WriteToggle(bool on) => Write(on.ToString());

    /// <summary>Moves a number by <paramref name="steps"/> increments.</summary>
    public bool Step(int steps) =>
        Kind == CheatOptionKind.Number
        && double.TryParse(ReadText(), NumberStyles.Float, CultureInfo.InvariantCulture, out var current)
        && Write((current + steps * Increment).ToString("R", CultureInfo.InvariantCulture));

    /// <summary>Moves a choice to the next (or previous) named value, round the end.</summary>
    public bool Cycle(int steps)
    {
        var names = Choices;
        if (Kind != CheatOptionKind.Choice || names.Count == 0)
            return false;
        var at = Math.Max(0, names.ToList().IndexOf(ReadText()));
        return Write(names[((at + steps) % names.Count + names.Count) % names.Count]);
    }

    /// <summary>Presses a button option; answers whether it ran to its end.</summary>
    public bool Press()
    {
        if (_method is null)
            return false;
        try
        {
            _method.Invoke(Container, null);
            return true;
        }
        catch (TargetInvocationException e)
        {
            Log(e.InnerException ?? e, "pressing");
            return false;
        }
    }

    private void Log(Exception e, string what) =>
        _logger.Error(e, "[Cheats] {0} {1}.{2} failed: {3}", what, Container.GetType().Name, MemberName, e.Message);

    // Accessors sit in the table of methods in source order, so ordering by them keeps properties and operations in
    // the order the class declares them.
    private static int DeclarationToken(MemberInfo member) =>
        member is PropertyInfo { GetMethod: { } getter } ? getter.MetadataToken : member.MetadataToken;

    private static CheatOptionKind? KindOf(MemberInfo member)
    {
        switch (member)
        {
            case PropertyInfo property when property.GetIndexParameters().Length == 0 && property.GetMethod is { IsPublic: true }:
                if (property.SetMethod is not { IsPublic: true })
                    return CheatOptionKind.ReadOnly;
                var type = property.PropertyType;
                if (type == typeof(bool))
                    return CheatOptionKind.Toggle;
                if (type == typeof(string))
                    return CheatOptionKind.Text;
                if (type.IsEnum)
                    return CheatOptionKind.Choice;
                return IsNumber(type) ? CheatOptionKind.Number : null;
            case MethodInfo method when !method.IsSpecialName && method.GetParameters().Length == 0 && method.ReturnType == typeof(void)
                                        && method.DeclaringType != typeof(object) && method.DeclaringType != typeof(AbstractCheatContainer):
                return CheatOptionKind.Button;
            default:
                return null;
        }
    }

    private static bool IsNumber(Type type) =>
        type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(byte) || type == typeof(float)
        || type == typeof(double) || type == typeof(decimal) || type == typeof(uint) || type == typeof(ulong);

    private static object ToNumber(double value, Type type)
    {
        if (type == typeof(double) || type == typeof(float) || type == typeof(decimal))
            return Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
        // Whole-number options round half away from zero and stay within what the type holds.
        var rounded = Math.Round(value, MidpointRounding.AwayFromZero);
        var (low, high) = type == typeof(int) ? (int.MinValue, int.MaxValue)
            : type == typeof(long) ? (long.MinValue, Math.BitDecrement((double)long.MaxValue))
            : type == typeof(short) ? (short.MinValue, short.MaxValue)
            : type == typeof(byte) ? (byte.MinValue, byte.MaxValue)
            : type == typeof(uint) ? (uint.MinValue, uint.MaxValue)
            : (0d, Math.BitDecrement((double)ulong.MaxValue));
        return Convert.ChangeType(Math.Clamp(rounded, low, high), type, CultureInfo.InvariantCulture);
    }
}
