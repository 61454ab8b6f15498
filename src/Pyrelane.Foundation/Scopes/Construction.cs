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

    // What reflection finds of a type is read once and kept: a level scope makes thousands of objects, and a factory
    // makes the same kinds over and over as calls come in and figures spawn.
    private static readonly ConcurrentDictionary<Type, Recipe> _recipes = new();
    private static readonly ConcurrentDictionary<Type, InjectedMember[]> _injectedMembers = new();

    /// <summary>Asks for a dependency; false when nothing is bound for it.</summary>
    public delegate bool Resolver(Type type, object? id, out object? value);

    public static object Construct(Type type, object[] arguments, Resolver resolve)
    {
        var recipe = _recipes.GetOrAdd(type, static t => new Recipe(ChooseConstructor(t)));
        var parameters = recipe.Parameters;
        var used = arguments.Length == 0 ? [] : new bool[arguments.Length];
        var values = parameters.Length == 0 ? [] : new object?[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
            values[i] = Fill(type, parameters[i], arguments, used, resolve);
        var unused = Array.IndexOf(used, false);
        if (unused >= 0)
            throw new ScopeException(
                $"{type.Name} has no open parameter for the argument of type {arguments[unused].GetType().Name}");
        object instance;
        try
        {
            instance = recipe.Constructor.Invoke(values);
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
        foreach (var (member, inject, parameters) in _injectedMembers.GetOrAdd(target.GetType(), FindInjectedMembers))
        {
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
                    if (!TryFillAll(target.GetType(), parameters, inject.Optional, resolve, out var values))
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
    private static bool TryFillAll(Type owner, Parameter[] parameters, bool optional, Resolver resolve, out object?[] values)
    {
        values = new object?[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            var parameter = parameters[i];
            if (resolve(parameter.Type, parameter.Id, out var value))
                values[i] = value;
            else if (parameter.HasDefaultValue)
                values[i] = parameter.DefaultValue;
            else if (optional)
                return false;
            else
                throw Missing(owner, parameter.Type, parameter.Id);
        }

        return true;
    }

    private static object? Fill(Type owner, Parameter parameter, object[] arguments, bool[] used, Resolver resolve)
    {
        for (var a = 0; a < arguments.Length; a++)
        {
            if (!used[a] && parameter.Type.IsInstanceOfType(arguments[a]))
            {
                used[a] = true;
                return arguments[a];
            }
        }
        if (parameter.Type == typeof(ICustomLifecycle) && FirstDisposer(arguments) is { } passedOwner)
            return CustomLifecycle.Create(passedOwner);
        if (resolve(parameter.Type, parameter.Id, out var value))
            return value;
        if (parameter.HasDefaultValue)
            return parameter.DefaultValue;
        throw Missing(owner, parameter.Type, parameter.Id);
    }

    private static IDisposer? FirstDisposer(object[] arguments)
    {
        foreach (var argument in arguments)
        {
            if (argument is IDisposer disposer)
                return disposer;
        }
        return null;
    }

    /// <summary>
    /// What making <paramref name="type"/> asks of a scope: its constructor's parameters, less those that
    /// <paramref name="arguments"/> fill, then its injected members. Without <paramref name="construct"/>, only the
    /// members, as for an object a template made.
    /// </summary>
    public static IReadOnlyList<ScopeDependency> Needs(Type type, object[] arguments, bool construct)
    {
        var needs = new List<ScopeDependency>();
        if (construct)
        {
            var used = new bool[arguments.Length];
            foreach (var parameter in _recipes.GetOrAdd(type, static t => new Recipe(ChooseConstructor(t))).Parameters)
            {
                var filled = -1;
                for (var a = 0; a < arguments.Length && filled < 0; a++)
                {
                    if (!used[a] && parameter.Type.IsInstanceOfType(arguments[a]))
                        filled = a;
                }
                if (filled >= 0)
                    used[filled] = true;
                else if (parameter.Type != typeof(ICustomLifecycle) || FirstDisposer(arguments) is null)
                    needs.Add(new ScopeDependency(parameter.Type, parameter.Id, parameter.Name, parameter.HasDefaultValue));
            }
        }
        foreach (var (member, inject, parameters) in _injectedMembers.GetOrAdd(type, FindInjectedMembers))
        {
            switch (member)
            {
                case FieldInfo field:
                    needs.Add(new ScopeDependency(field.FieldType, inject.Id, field.Name, inject.Optional));
                    break;
                case PropertyInfo property:
                    needs.Add(new ScopeDependency(property.PropertyType, inject.Id, property.Name, inject.Optional));
                    break;
                default:
                    needs.AddRange(parameters.Select(p => new ScopeDependency(
                        p.Type, p.Id, $"{member.Name}({p.Name})", inject.Optional || p.HasDefaultValue)));
                    break;
            }
        }
        return needs;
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

    private static InjectedMember[] FindInjectedMembers(Type type)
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
        return [.. members.Select(static m => new InjectedMember(
            m, m.GetCustomAttribute<InjectAttribute>()!, m is MethodInfo method ? Parameter.AllOf(method) : []))];
    }

    /// <summary>How a type is made: its constructor and what each of its parameters asks for.</summary>
    private sealed class Recipe(ConstructorInfo constructor)
    {
        public ConstructorInfo Constructor { get; } = constructor;

        public Parameter[] Parameters { get; } = Parameter.AllOf(constructor);
    }

    /// <summary>A parameter as construction reads it: its type, the binding id it names, and its default.</summary>
    private sealed record Parameter(Type Type, object? Id, bool HasDefaultValue, object? DefaultValue, string Name)
    {
        public static Parameter[] AllOf(MethodBase method) =>
        [
            .. method.GetParameters().Select(static p => new Parameter(
                p.ParameterType, p.GetCustomAttribute<InjectAttribute>()?.Id, p.HasDefaultValue,
                p.HasDefaultValue ? p.DefaultValue : null, p.Name ?? "?")),
        ];
    }

    /// <summary>A member marked for injection, with its mark and, for a method, its parameters.</summary>
    private sealed record InjectedMember(MemberInfo Member, InjectAttribute Inject, Parameter[] Parameters);
}
