using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Pyrelane.Desktop.Startup;

/// <summary>
/// Compiles on worker threads, while the window opens and the city is built, the generic code over value types that
/// our code calls and the image compiled ahead lacks: the reactive operators over numbers, flags and our enums, the
/// collections keyed by our ids. Such code is otherwise compiled on the main thread the first time it runs. The
/// workers read the bodies of our methods, follow each call, delegate and construction whose instantiation holds a
/// value type, compile it, and read its body in turn, so the operators' inner observers and sinks are reached as well.
/// Each method is compiled once, by whichever thread asks first; nothing of the game is touched, and a method that
/// cannot be compiled here is passed over and compiled where it is used, as before.
/// </summary>
public static class GenericCodeWarmup
{
    // Enough for the start's reach; a generic that instantiates itself over ever larger arguments stops here.
    private const int MostMethods = 30_000;
    private const int DeepestArgument = 4;
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static readonly OpCode[] _oneByte = new OpCode[0x100];
    private static readonly OpCode[] _twoByte = new OpCode[0x100];

    private static readonly ConcurrentDictionary<Type, Type[]> _implementers = new();
    private static int _compiled;

    /// <summary>How many methods the workers have compiled so far, for the start's profile.</summary>
    public static int Compiled => Volatile.Read(ref _compiled);

    static GenericCodeWarmup()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.GetValue(null) is not OpCode code)
                continue;
            var value = (ushort)code.Value;
            if (code.Size == 1)
                _oneByte[value] = code;
            else
                _twoByte[value & 0xff] = code;
        }
    }

    /// <summary>Starts the workers over the program's own assemblies, the start's nearest first.</summary>
    public static void Begin()
    {
        // The first worker lists the roots, off the main thread, then the others join it.
        Worker(() =>
        {
            var work = new Work();
            work.LoadOwnAssemblies();
            for (var i = 1; i < Math.Clamp(Environment.ProcessorCount - 2, 1, 3); i++)
                Worker(() => Run(work));
            Run(work);
        });
    }

    private static void Worker(ThreadStart run) => new Thread(run) { IsBackground = true, Name = "generic code warmup" }.Start();

    /// <summary>Compiles, on the calling thread, what the bodies of <paramref name="roots"/> reach; returns what it compiled.</summary>
    public static IReadOnlyCollection<MethodBase> Warm(IEnumerable<Type> roots)
    {
        var work = new Work();
        foreach (var root in roots)
            work.Roots.Enqueue(root);
        Run(work);
        return work.Prepared.Keys.ToList();
    }

    // The roots are shared out type by type; what a root's body reaches is followed by the worker that found it.
    private sealed class Work
    {
        private static readonly string[] _own =
        [
            "Pyrelane.Foundation", "Pyrelane.Engine", "Pyrelane.Game", "Pyrelane.App", "Pyrelane.Art", "Pyrelane.Services",
            "Pyrelane.StandIns",
        ];

        public ConcurrentDictionary<MethodBase, byte> Seen { get; } = new();
        public ConcurrentDictionary<MethodBase, byte> Prepared { get; } = new();
        public ConcurrentDictionary<Type, byte> SeenTypes { get; } = new();
        public ConcurrentQueue<Type> Roots { get; } = new();

        public int Count => Seen.Count;

        public void LoadOwnAssemblies()
        {
            foreach (var name in _own)
            {
                try
                {
                    foreach (var type in Assembly.Load(name).GetTypes())
                    {
                        if (!type.ContainsGenericParameters)
                            Roots.Enqueue(type);
                    }
                }
                catch (Exception e) when (e is IOException or BadImageFormatException or ReflectionTypeLoadException)
                {
                    // An assembly that cannot be read is left to load where it is used.
                }
            }
        }
    }

    private static void Run(Work work)
    {
        var pending = new Stack<MethodBase>();
        while (work.Roots.TryDequeue(out var type))
        {
            foreach (var method in Bodies(type))
                Follow(method, work, pending);
            while (pending.TryPop(out var next))
            {
                if (work.Count < MostMethods && Prepare(next))
                {
                    work.Prepared.TryAdd(next, 0);
                    Follow(next, work, pending);
                }
            }
        }
    }

    private static IEnumerable<MethodBase> Bodies(Type type)
    {
        MethodInfo[] methods;
        ConstructorInfo[] constructors;
        try
        {
            methods = type.GetMethods(Declared);
            constructors = type.GetConstructors(Declared);
        }
        catch (Exception e) when (e is TypeLoadException or FileNotFoundException)
        {
            yield break;
        }

        foreach (var method in methods)
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters)
                yield return method;
        }

        foreach (var constructor in constructors)
        {
            if (!constructor.IsStatic)
                yield return constructor;
        }
    }

    // Every method a body names whose instantiation holds a value type goes on the stack; a constructed type also
    // brings the overrides its callers reach through a base or an interface.
    private static void Follow(MethodBase method, Work work, Stack<MethodBase> pending)
    {
        byte[]? code;
        Type[] typeArguments;
        Type[] methodArguments;
        try
        {
            code = method.GetMethodBody()?.GetILAsByteArray();
            typeArguments = method.DeclaringType is { IsGenericType: true } declaring ? declaring.GetGenericArguments() : [];
            methodArguments = method is MethodInfo { IsGenericMethod: true } generic ? generic.GetGenericArguments() : [];
        }
        catch (Exception e) when (e is InvalidOperationException or TypeLoadException or FileNotFoundException or BadImageFormatException)
        {
            return;
        }

        if (code is null)
            return;
        var module = method.Module;
        for (var at = 0; at < code.Length;)
        {
            OpCode op;
            if (code[at] == 0xfe)
            {
                if (at + 1 >= code.Length)
                    return;
                op = _twoByte[code[at + 1]];
                at += 2;
            }
            else
            {
                op = _oneByte[code[at]];
                at += 1;
            }

            var operand = OperandSize(op.OperandType, code, at);
            if (operand < 0 || at + operand > code.Length)
                return;
            if (op.OperandType == OperandType.InlineMethod && Resolve(module, BitConverter.ToInt32(code, at), typeArguments, methodArguments) is { } resolved)
            {
                var callee = resolved.IsAbstract ? Implementation(resolved) : resolved;
                if (callee is null)
                {
                    at += operand;
                    continue;
                }

                if (Worth(callee) && work.Seen.TryAdd(callee, 0))
                {
                    pending.Push(callee);
                }

                if (callee is ConstructorInfo && callee.DeclaringType is { } built)
                    Overrides(built, work, pending);
            }

            at += operand;
        }
    }

    private static void Overrides(Type type, Work work, Stack<MethodBase> pending)
    {
        for (var current = type; current is { IsConstructedGenericType: true } && OverValueType(current, 0); current = current.BaseType)
        {
            if (!work.SeenTypes.TryAdd(current, 0))
                return;
            foreach (var method in Bodies(current))
            {
                if (method.IsVirtual && work.Seen.TryAdd(method, 0))
                {
                    pending.Push(method);
                }
            }
        }
    }

    // A generic method called through an interface (the reactive operators' front calls its one implementation so)
    // is made of the implementation in the interface's own assembly, when there is exactly one.
    private static MethodBase? Implementation(MethodBase called)
    {
        if (called is not MethodInfo { IsGenericMethod: true } generic || called.DeclaringType is not { IsInterface: true } face
            || face.IsGenericType)
            return null;
        var implementers = _implementers.GetOrAdd(face, static face =>
        {
            try
            {
                return face.Assembly.GetTypes().Where(t => t is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false }
                    && face.IsAssignableFrom(t)).ToArray();
            }
            catch (ReflectionTypeLoadException)
            {
                return [];
            }
        });
        if (implementers.Length != 1)
            return null;
        var map = implementers[0].GetInterfaceMap(face);
        var definition = generic.GetGenericMethodDefinition();
        var index = Array.IndexOf(map.InterfaceMethods, definition);
        try
        {
            return index < 0 ? null : map.TargetMethods[index].MakeGenericMethod(generic.GetGenericArguments());
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static MethodBase? Resolve(Module module, int token, Type[] typeArguments, Type[] methodArguments)
    {
        try
        {
            var method = module.ResolveMethod(token, typeArguments, methodArguments);
            return method is null || method.ContainsGenericParameters ? null : method;
        }
        catch (Exception e) when (e is ArgumentException or TypeLoadException or FileNotFoundException or MissingMethodException
                                      or BadImageFormatException or MissingMemberException)
        {
            return null;
        }
    }

    // Code shared by every reference type is in the ahead image; code over a value type is made per instantiation.
    private static bool Worth(MethodBase method) =>
        (method is MethodInfo { IsGenericMethod: true } generic && generic.GetGenericArguments().Any(static a => a.IsValueType || OverValueType(a, 0)))
        || (method.DeclaringType is { } declaring && OverValueType(declaring, 0));

    private static bool OverValueType(Type type, int depth) =>
        depth <= DeepestArgument && type.IsConstructedGenericType
        && type.GetGenericArguments().Any(a => a.IsValueType || OverValueType(a, depth + 1));

    private static bool Prepare(MethodBase method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            Interlocked.Increment(ref _compiled);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or TypeLoadException or FileNotFoundException or MissingMethodException
                                      or BadImageFormatException or InvalidProgramException or NotSupportedException
                                      or InvalidOperationException)
        {
            return false;
        }
    }

    private static int OperandSize(OperandType type, byte[] code, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => at + 4 <= code.Length ? 4 + (4 * BitConverter.ToInt32(code, at)) : -1,
        _ => 4,
    };
}
