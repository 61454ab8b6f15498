using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.ExceptionServices;
using Pyrelane.Foundation.Lifetimes;

namespace Pyrelane.Foundation.Scopes;

/// <summary>
/// Makes objects and fills their members. Arguments fill the first open parameter of their type, in order; the rest is
/// asked of a resolver. A passed owner also becomes the parent of any lifecycle the object asks for, so the products
/// of a factory never hang their lifecycles on the long-lived scope owner.
/// </summary>
internal static class Construction
{
    private const BindingFlags Members =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, ConstructorInfo> _constructors = new();
    private static readonly ConcurrentDictionary<Type, MemberInfo[]> _injectedMembers = new();

    /// <summary>Asks for a dependency; false when nothing is bound for it.</summary>
    public delegate bool Resolver(Type type, object? id, out object? value);

    public static object Construct(Type type, object[] arguments, Resolver resolve)
    {
        var constructor = _constructors.GetOrAdd(type, ChooseConstructor);
        var parameters = constructor.GetParameters();
        var used = new bool[arguments.Length];
        var values = new object?[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
            values[i] = Fill(type, parameters[i], arguments, used, resolve);
        var unused = Array.IndexOf(used, false);
        if (unused >= 0)
            throw new ScopeException(
                $"{type.Name} has no open parameter for the argument of type {arguments[unused].GetType().Name}");
        object instance;
        try
        {
            instance = constructor.Invoke(values);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
        Inject(instance, resolve);
        return instance;
    }

    /// <summary>Fills the members marked for injection, base classes first.</summary>
    public static void Inject(object target, Resolver resolve)
    {
        foreach (var member in _injectedMembers.GetOrAdd(target.GetType(), FindInjectedMembers))
        {
            var inject = member.GetCustomAttribute<InjectAttribute>()!;
            switch (member)
            {
                case FieldInfo field:
                    if (resolve(field.FieldType, inject.Id, out var fieldValue))
                        field.SetValue(target, fieldValue);
                    else if (!inject.Optional)
                        throw Missing(target.GetType(), field.FieldType, inject.Id);
                    break;
                case PropertyInfo property:
                    if (resolve(property.PropertyType, inject.Id, out var propertyValue))
                        property.SetValue(target, propertyValue);
                    else if (!inject.Optional)
                        throw Missing(target.GetType(), property.PropertyType, inject.Id);
                    break;
                case MethodInfo method:
                    if (!TryFillAll(target.GetType(), method.GetParameters(), inject.Optional, resolve, out var values))
                        break;
                    try
                    {
                        method.Invoke(target, values);
                    }
                    catch (TargetInvocationException e) when (e.InnerException is not null)
                    {
                        ExceptionDispatchInfo.Capture(e.InnerException).Throw();
                    }
                    break;
            }
        }
    }

    /// <summary>
    /// The values of an injected method's parameters; false, for an optional method, when one of them is not bound,
    /// so the method is not called at all.
    /// </summary>
    private static bool TryFillAll(Type owner, ParameterInfo[] parameters, bool optional, Resolver resolve, out object?[] values)
    {
        values = new object?[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            var id = parameters[i].GetCustomAttribute<InjectAttribute>()?.Id;
            if (resolve(parameters[i].ParameterType, id, out var value))
                values[i] = value;
            else if (parameters[i].HasDefaultValue)
                values[i] = parameters[i].DefaultValue;
            else if (optional)
                return false;
            else
                throw Missing(owner, parameters[i].ParameterType, id);
        }

        return true;
    }

    private static object? Fill(Type owner, ParameterInfo parameter, object[] arguments, bool[] used, Resolver resolve)
    {
        for (var a = 0; a < arguments.Length; a++)
        {
            if (!used[a] && parameter.ParameterType.IsInstanceOfType(arguments[a]))
            {
                used[a] = true;
                return arguments[a];
            }
        }
        if (parameter.ParameterType == typeof(ICustomLifecycle)
            && arguments.OfType<IDisposer>().FirstOrDefault() is { } passedOwner)
            return CustomLifecycle.Create(passedOwner);
        var id = parameter.GetCustomAttribute<InjectAttribute>()?.Id;
        if (resolve(parameter.ParameterType, id, out var value))
            return value;
        if (parameter.HasDefaultValue)
            return parameter.DefaultValue;
        throw Missing(owner, parameter.ParameterType, id);
    }

    private static ScopeException Missing(Type owner, Type type, object? id) =>
        new($"{owner.Name} needs {Describe(type, id)}, and nothing binds it");

    public static string Describe(Type type, object? id) => id is null ? Name(type) : $"{Name(type)} with id {id}";

    public static string Name(Type type) => type.IsGenericType
        ? $"{type.Name[..type.Name.IndexOf('`')]}<{string.Join(", ", type.GetGenericArguments().Select(Name))}>"
        : type.Name;

    private static ConstructorInfo ChooseConstructor(Type type)
    {
        var constructors = type.GetConstructors();
        return constructors.SingleOrDefault(c => c.IsDefined(typeof(InjectAttribute)))
            ?? constructors.OrderByDescending(c => c.GetParameters().Length).FirstOrDefault()
            ?? throw new ScopeException($"{type.Name} has no public constructor");
    }

    private static MemberInfo[] FindInjectedMembers(Type type)
    {
        var hierarchy = new Stack<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            hierarchy.Push(t);
        var members = new List<MemberInfo>();
        foreach (var t in hierarchy)
        {
            members.AddRange(t.GetFields(Members).Where(f => f.IsDefined(typeof(InjectAttribute))));
            members.AddRange(t.GetProperties(Members).Where(p => p.IsDefined(typeof(InjectAttribute))));
            members.AddRange(t.GetMethods(Members).Where(m => m.IsDefined(typeof(InjectAttribute))));
        }
        return [.. members];
    }
}
