using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vandrelle.Engine;

/// <summary>
/// Compiles code on a worker thread before it is first called, so that no frame waits for the compiler: the first
/// touch, the first slice to land and the first ending would otherwise each hold up a frame by several milliseconds.
/// </summary>
/// <remarks>
/// It only compiles: no static constructor runs, so nothing starts earlier or in another order than it would have.
/// Generic code is compiled for its type arguments where it is first met; the physics rehearses to reach its own.
/// </remarks>
public static class Precompiler
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static Task? warmingUp;

    /// <summary>A share of the processor that leaves the frame, the pictures and the jobs their own.</summary>
    private static int Helpers => Math.Clamp(Environment.ProcessorCount / 4, 1, 4);

    /// <summary>
    /// Starts once in a process, beside the game: the physics rehearses while the solver's library and then the
    /// product's own assemblies are compiled, from <paramref name="root"/> down, those that it stands on first.
    /// </summary>
    public static Task WarmUp(Assembly root) => warmingUp ??= Task.Factory.StartNew(() =>
    {
        List<MethodBase> methods = [.. ProductOf(root).Prepend(Simulation.Library).SelectMany(MethodsOf)];
        var options = new ParallelOptions { MaxDegreeOfParallelism = Helpers };
        Parallel.Invoke(
            Simulation.Rehearse,
            () => Parallel.ForEach(Partitioner.Create(methods, loadBalance: true), options, Prepare));
    }, TaskCreationOptions.LongRunning);

    private static IEnumerable<MethodBase> MethodsOf(Assembly assembly) =>
        from type in TypesOf(assembly)
        where !type.ContainsGenericParameters
        from method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared))
        where IsCompilable(method)
        select method;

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
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception error) when (error is ArgumentException or TypeLoadException or BadImageFormatException or IOException
            or MissingMemberException or InvalidProgramException or NotSupportedException)
        {
            // What cannot be compiled ahead is compiled when it is first called, as it would have been anyway.
        }
    }
}
