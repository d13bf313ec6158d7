using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Metadata;

namespace Orvin.Engine;

/// <summary>Finds component and asset types by their bare names, in the engine and in the program built on it.</summary>
public static class TypeNames
{
    private static readonly char[] Separators = ['.', '+'];

    // Bare name to the assemblies' full names of every type of that name, read from their metadata: loading every type of the
    // program to ask whether it is an engine object took most of reading the first scene. Only the types named get loaded.
    private static readonly Lazy<ILookup<string, (Assembly Assembly, string FullName)>> Declared = new(() =>
        AssembliesOnTheEngine().SelectMany(TypesDeclaredIn)
            .ToLookup(type => type.FullName[(type.FullName.LastIndexOfAny(Separators) + 1)..]));

    private static readonly ConcurrentDictionary<string, Type[]> ByName = new(StringComparer.Ordinal);

    /// <summary>
    /// Reads the assemblies' type names on a worker, so that the first scene of a start, read a little later on the main
    /// thread, finds them ready; a lookup made before they are ready waits for them.
    /// </summary>
    public static void ReadAhead()
    {
        if (!Declared.IsValueCreated)
        {
            ThreadPool.UnsafeQueueUserWorkItem(static _ => ReadQuietly(), null);
        }
    }

    /// <summary>
    /// The one type of that name, or null. Where two share a name, the end of the namespace or the enclosing class tells them
    /// apart: <c>UI.Mask</c>.
    /// </summary>
    public static Type? Find(string name)
    {
        Type? found = null;
        foreach (Type type in Candidates(name))
        {
            if (found is not null)
            {
                return null;
            }

            found = type;
        }

        return found;
    }

    /// <summary>The type of that name, which must be a kind of <typeparamref name="T"/>.</summary>
    internal static Type Require<T>(string name, string what, DataNode place)
    {
        Type[] types = [.. Candidates(name).Where(type => type.IsAssignableTo(typeof(T)))];
        return types.Length switch
        {
            0 => throw place.Error($"there is no {what} \"{name}\""),
            1 => types[0],
            _ => throw place.Error($"\"{name}\" could be {string.Join(" or ", types.Select(FullName))}"),
        };
    }

    private static IEnumerable<Type> Candidates(string name)
    {
        int dot = name.LastIndexOf('.');
        IEnumerable<Type> named = EngineObjectsNamed(name[(dot + 1)..]);
        return dot < 0 ? named : named.Where(type => $".{FullName(type)}".EndsWith($".{name}", StringComparison.Ordinal));
    }

    private static Type[] EngineObjectsNamed(string bareName) => ByName.GetOrAdd(bareName, static name => [.. Declared.Value[name]
        .Select(type => type.Assembly.GetType(type.FullName, throwOnError: false))
        .Where(type => type is not null && type.IsAssignableTo(typeof(EngineObject)))
        .Cast<Type>()]);

    // A fault here is met again, and reported, by the lookup that needs the names.
    private static void ReadQuietly()
    {
        try
        {
            _ = Declared.Value;
        }
        catch (Exception fault) when (fault is not OutOfMemoryException)
        {
        }
    }

    private static string FullName(Type type) => type.FullName!.Replace('+', '.');

    /// <summary>The full names, as reflection spells them, of the types that an assembly declares, generic ones with their arity.</summary>
    private static unsafe IEnumerable<(Assembly Assembly, string FullName)> TypesDeclaredIn(Assembly assembly)
    {
        if (!assembly.TryGetRawMetadata(out byte* blob, out int length))
        {
            return assembly.GetTypes().Select(type => (assembly, type.FullName!));
        }

        var reader = new MetadataReader(blob, length);
        return [.. reader.TypeDefinitions.Select(handle => (assembly, ReflectionName(reader, reader.GetTypeDefinition(handle))))];
    }

    private static string ReflectionName(MetadataReader reader, TypeDefinition type)
    {
        string name = reader.GetString(type.Name);
        TypeDefinitionHandle declaring = type.GetDeclaringType();
        if (!declaring.IsNil)
        {
            return $"{ReflectionName(reader, reader.GetTypeDefinition(declaring))}+{name}";
        }

        return type.Namespace.IsNil ? name : $"{reader.GetString(type.Namespace)}.{name}";
    }

    /// <summary>Follows the program's references, because an assembly that only content names would not be loaded yet.</summary>
    private static IEnumerable<Assembly> AssembliesOnTheEngine()
    {
        Assembly engine = typeof(TypeNames).Assembly;
        List<Assembly> own = [Assembly.GetEntryAssembly() ?? engine];
        for (int i = 0; i < own.Count; i++)
        {
            own.AddRange([.. own[i].GetReferencedAssemblies()
                .Where(name => name.Name!.StartsWith($"{nameof(Orvin)}.", StringComparison.Ordinal))
                .Select(Assembly.Load)
                .Except(own)]);
        }

        return own.Where(assembly => assembly.GetReferencedAssemblies().Any(name => name.FullName == engine.FullName))
            .Append(engine);
    }
}
