using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;

namespace Vandrelle.Engine;

/// <summary>
/// Compiles code on worker threads before it is first called, so that no frame waits for the compiler: the first
/// touch, the first slice to land and the first ending would otherwise each hold up a frame by several milliseconds.
/// </summary>
/// <remarks>
/// It only compiles: no static constructor runs, so nothing starts earlier or in another order than it would have.
/// Generic code is compiled for the type arguments that the assemblies name; what the physics makes for itself at run
/// time, it meets in a rehearsal.
/// </remarks>
public static class Precompiler
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static Task? warmingUp;

    /// <summary>A share of the processor that leaves the frame, the pictures and the jobs their own.</summary>
    private static int Workers => Math.Clamp(Environment.ProcessorCount / 4, 1, 4);

    /// <summary>
    /// Starts once in a process, beside the game: the physics rehearses while the solver's library and then the
    /// product's own assemblies are compiled, from <paramref name="root"/> down, those that it stands on first.
    /// </summary>
    public static Task WarmUp(Assembly root) => warmingUp ??= Task.Factory.StartNew(() =>
    {
        List<Assembly> assemblies = [.. ProductOf(root).Prepend(Simulation.Library)];
        var compiledHere = assemblies.Where(assembly => !IsCompiledAhead(assembly)).ToHashSet();
        List<MethodBase> methods = [.. assemblies.SelectMany(assembly => MethodsOf(assembly, compiledHere))];
        var options = new ParallelOptions { MaxDegreeOfParallelism = Workers };
        Parallel.Invoke(
            Simulation.Rehearse,
            () => Parallel.ForEach(Partitioner.Create(methods, loadBalance: true), options, Prepare));
    }, TaskCreationOptions.LongRunning);

    /// <summary>
    /// Each method of the assembly, unless it was compiled when it was published, followed by the generic code that it
    /// calls for its own type arguments, which publishing leaves to run time.
    /// </summary>
    private static IEnumerable<MethodBase> MethodsOf(Assembly assembly, HashSet<Assembly> compiledHere)
    {
        var (found, whole, isPublished) = (new HashSet<MethodBase>(), new HashSet<Type>(), !compiledHere.Contains(assembly));
        foreach (var type in TypesOf(assembly))
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var method in MembersOf(type))
            {
                if (!IsCompilable(method)) continue;
                if (!isPublished) yield return method;
                foreach (var called in CalledBy(method))
                {
                    var needed = IsInstantiated(called) && compiledHere.Contains(called.Module.Assembly)
                        ? Whole(called, found, whole)
                        : IsVectorMaths(called) ? VectorMaths(called, found) : Instantiations(called, found);
                    foreach (var compiled in needed) yield return compiled;
                }
            }
        }
    }

    private static IEnumerable<MethodBase> MembersOf(Type type) =>
        type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared));

    /// <summary>
    /// Generic code of an assembly that is compiled here, for any type argument: a type whole, since the runtime and the
    /// libraries call much of it through an interface or a base class, which no call in the assemblies shows.
    /// </summary>
    private static IEnumerable<MethodBase> Whole(MethodBase called, HashSet<MethodBase> found, HashSet<Type> whole)
    {
        if (called.IsConstructedGenericMethod && IsCompilable(called) && found.Add(called)) yield return called;
        if (called.DeclaringType is not { IsConstructedGenericType: true } type || !whole.Add(type)) yield break;
        foreach (var member in MembersOf(type))
            if (IsCompilable(member)) yield return member;
    }

    /// <summary>
    /// A generic method instantiated for values that a method calls, with those that it calls in turn on its own type,
    /// such as a list's growing behind its adding. Compiling the assemblies' own methods leaves them out.
    /// </summary>
    private static IEnumerable<MethodBase> Instantiations(MethodBase called, HashSet<MethodBase> found, int depth = 0)
    {
        const int deepest = 3;
        if (!IsInstantiatedForValues(called) || !IsCompilable(called) || !found.Add(called)) yield break;
        if (called.DeclaringType!.TypeInitializer is { } initializer && found.Add(initializer)) yield return initializer;
        yield return called;
        if (depth == deepest) yield break;
        foreach (var inner in CalledBy(called))
        {
            if (inner.DeclaringType != called.DeclaringType) continue;
            foreach (var further in Instantiations(inner, found, depth + 1)) yield return further;
        }
    }

    /// <summary>
    /// The runtime's vector maths that a call reaches, down to the generic code behind it and the scalar steps that this
    /// calls. The runtime compiles it for the processor that it finds, so little of it ships compiled: the first sine of
    /// a vector took a frame 10 ms.
    /// </summary>
    private static IEnumerable<MethodBase> VectorMaths(MethodBase called, HashSet<MethodBase> found, int depth = 0)
    {
        const int deepest = 4;
        if (!IsCompilable(called) || !found.Add(called)) yield break;
        yield return called;
        if (depth == deepest || !IsVectorMaths(called)) yield break;
        foreach (var inner in CalledBy(called))
            foreach (var further in VectorMaths(inner, found, depth + 1)) yield return further;
    }

    private static bool IsVectorMaths(MethodBase method) =>
        method.DeclaringType?.Namespace is "System.Numerics" or "System.Runtime.Intrinsics";

    /// <summary>Code for reference types is shared between them, and mostly ships compiled with the runtime.</summary>
    private static bool IsInstantiatedForValues(MethodBase method) =>
        IsInstantiated(method) && InstantiationOf(method).Any(handle => Type.GetTypeFromHandle(handle)!.IsValueType);

    private static bool IsInstantiated(MethodBase method) =>
        method.IsConstructedGenericMethod || method.DeclaringType is { IsConstructedGenericType: true };

    /// <summary>The methods that the body calls, makes delegates of or constructs with, as its instructions name them.</summary>
    private static IEnumerable<MethodBase> CalledBy(MethodBase method)
    {
        byte[]? code;
        try
        {
            code = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception error) when (error is InvalidOperationException or BadImageFormatException or TypeLoadException)
        {
            code = null;
        }
        if (code is null) yield break;

        var typeArguments = method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < code.Length;)
        {
            var instruction = code[at] == 0xFE && at + 1 < code.Length ? Instructions.Long[code[at + 1]] : Instructions.Short[code[at]];
            at += instruction.Size;
            if (instruction.OperandType == OperandType.InlineMethod && at + 4 <= code.Length
                && Resolve(method.Module, BitConverter.ToInt32(code, at), typeArguments, methodArguments) is { } called)
                yield return called;
            at += Instructions.OperandSize(instruction.OperandType, code, at);
        }
    }

    private static MethodBase? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMethod(token, typeArguments, methodArguments);
        }
        catch (Exception error) when (error is ArgumentException or TypeLoadException or BadImageFormatException or IOException
            or MissingMemberException)
        {
            return null;
        }
    }

    /// <summary>The root and what it stands on, of the same product, each after the assemblies that it references.</summary>
    private static List<Assembly> ProductOf(Assembly root)
    {
        var product = root.GetCustomAttribute<AssemblyProductAttribute>()?.Product;
        var (visited, ordered) = (new HashSet<Assembly>(), new List<Assembly>());
        Visit(root);
        return ordered;

        void Visit(Assembly assembly)
        {
            if (!visited.Add(assembly)) return;
            foreach (var name in assembly.GetReferencedAssemblies())
                if (Load(name) is { } referenced && referenced.GetCustomAttribute<AssemblyProductAttribute>()?.Product == product)
                    Visit(referenced);
            ordered.Add(assembly);
        }
    }

    private static Assembly? Load(AssemblyName name)
    {
        try
        {
            return Assembly.Load(name);
        }
        catch (Exception error) when (error is IOException or BadImageFormatException)
        {
            // A reference that is never used need not be shipped.
            return null;
        }
    }

    private static bool IsCompiledAhead(Assembly assembly)
    {
        try
        {
            using var reader = new PEReader(File.OpenRead(assembly.Location));
            return reader.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
        }
        catch (Exception error) when (error is IOException or BadImageFormatException or ArgumentException or UnauthorizedAccessException)
        {
            // A program bundled into one file holds no assemblies of their own.
            return false;
        }
    }

    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return [.. partly.Types.OfType<Type>()];
        }
    }

    private static bool IsCompilable(MethodBase method) =>
        !method.IsAbstract && !method.ContainsGenericParameters
        && (method.MethodImplementationFlags & (MethodImplAttributes.Runtime | MethodImplAttributes.InternalCall)) == 0
        && (method.Attributes & MethodAttributes.PinvokeImpl) == 0;

    private static void Prepare(MethodBase method)
    {
        try
        {
            // A method that implements an interface is passed over by the preparing until something has asked for its
            // address, and then compiled on the frame that first calls it: every routine's MoveNext, for one.
            method.MethodHandle.GetFunctionPointer();
            if (IsInstantiated(method)) RuntimeHelpers.PrepareMethod(method.MethodHandle, InstantiationOf(method));
            else RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception error) when (error is ArgumentException or TypeLoadException or BadImageFormatException or IOException
            or MissingMemberException or InvalidProgramException or NotSupportedException)
        {
            // What cannot be compiled ahead is compiled when it is first called, as it would have been anyway.
        }
    }

    private static RuntimeTypeHandle[] InstantiationOf(MethodBase method) =>
    [
        .. method.DeclaringType!.GetGenericArguments().Select(type => type.TypeHandle),
        .. (method.IsGenericMethod ? method.GetGenericArguments() : []).Select(type => type.TypeHandle),
    ];

    /// <summary>The instructions of intermediate code, by their one byte, or by the byte after 0xFE.</summary>
    private static class Instructions
    {
        public static readonly OpCode[] Short = new OpCode[256];
        public static readonly OpCode[] Long = new OpCode[256];

        static Instructions()
        {
            Array.Fill(Short, OpCodes.Nop);
            Array.Fill(Long, OpCodes.Nop);
            foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
            {
                var instruction = (OpCode)field.GetValue(null)!;
                if (instruction.Size == 1) Short[(byte)instruction.Value] = instruction;
                else Long[(byte)instruction.Value] = instruction;
            }
        }

        public static int OperandSize(OperandType type, byte[] code, int at) => type switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch when at + 4 <= code.Length => 4 + 4 * BitConverter.ToInt32(code, at),
            _ => 4,
        };
    }
}
