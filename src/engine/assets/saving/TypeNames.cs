using System.Reflection;

namespace Orvin.Engine;

/// <summary>Finds component and asset types by their bare names, in the engine and in the program built on it.</summary>
public static class TypeNames
{
    private static readonly Lazy<ILookup<string, Type>> ByName = new(() => AssembliesOnTheEngine()
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => type.IsAssignableTo(typeof(EngineObject)))
        .ToLookup(type => type.Name));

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
        IEnumerable<Type> named = ByName.Value[name[(dot + 1)..]];
        return dot < 0 ? named : named.Where(type => $".{FullName(type)}".EndsWith($".{name}", StringComparison.Ordinal));
    }

    private static string FullName(Type type) => type.FullName!.Replace('+', '.');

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
