using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Orvin.Engine;

/// <summary>Reads and writes the member that a track names, compiled once so that playing a clip boxes nothing.</summary>
internal sealed class MemberAccess
{
    private const BindingFlags Visible = BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase;

    private static readonly ConcurrentDictionary<string, MemberAccess> Known = [];

    private MemberAccess(string target)
    {
        string[] names = target.Split('.');
        ComponentType = TypeNames.Find(names[0]) is { } type && type.IsAssignableTo(typeof(Component))
            ? type
            : throw new ArgumentException($"there is no component \"{names[0]}\"");

        ParameterExpression owner = Expression.Parameter(typeof(Component));
        Expression member = names[1..].Aggregate((Expression)Expression.Convert(owner, ComponentType), MemberOf);
        IsAngles = target.EndsWith("Angles", StringComparison.OrdinalIgnoreCase);
        if (member.Type == typeof(Sprite))
        {
            ParameterExpression sprite = Expression.Parameter(typeof(Sprite));
            Show = Expression.Lambda<Action<Component, Sprite>>(Expression.Assign(member, sprite), owner, sprite).Compile();
            return;
        }

        if (!CanPack(member.Type))
        {
            throw new ArgumentException($"a {member.Type.Name} cannot be animated");
        }

        ParameterExpression channels = Expression.Parameter(typeof(Vector4));
        Expression packed = Expression.Call(typeof(MemberAccess), nameof(Pack), [member.Type], member);
        Expression unpacked = Expression.Call(typeof(MemberAccess), nameof(Unpack), [member.Type], channels);
        Read = Expression.Lambda<Func<Component, Vector4>>(packed, owner).Compile();
        Write = Expression.Lambda<Action<Component, Vector4>>(Expression.Assign(member, unpacked), owner, channels).Compile();
    }

    public Type ComponentType { get; }

    /// <summary>The channels are degrees, which blend the short way round.</summary>
    public bool IsAngles { get; }

    /// <summary>Null, like <see cref="Write"/>, when the member is a sprite.</summary>
    public Func<Component, Vector4>? Read { get; }

    public Action<Component, Vector4>? Write { get; }

    /// <summary>Null unless the member is a sprite.</summary>
    public Action<Component, Sprite>? Show { get; }

    /// <exception cref="ArgumentException">The target names nothing that can be animated.</exception>
    public static MemberAccess Of(string target) => Known.GetOrAdd(target, static target => new MemberAccess(target));

    private static Expression MemberOf(Expression owner, string name) =>
        owner.Type.GetMember(name, MemberTypes.Field | MemberTypes.Property, Visible) is [MemberInfo member, ..]
        && !owner.Type.IsValueType
            ? Expression.MakeMemberAccess(owner, member)
            : throw new ArgumentException($"{owner.Type.Name} has no member \"{name}\" to animate");

    private static bool CanPack(Type type) =>
        type == typeof(bool) || type == typeof(float) || type == typeof(Colour)
        || type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4);

    /// <summary>Apart from a switch, every type that can be animated is one to four floats in a row.</summary>
    private static Vector4 Pack<T>(T value)
        where T : unmanaged
    {
        if (typeof(T) == typeof(bool))
        {
            return Unsafe.BitCast<T, bool>(value) ? Vector4.UnitX : Vector4.Zero;
        }

        Vector4 channels = default;
        Unsafe.As<Vector4, T>(ref channels) = value;
        return channels;
    }

    private static T Unpack<T>(Vector4 channels)
        where T : unmanaged =>
        typeof(T) == typeof(bool) ? Unsafe.BitCast<bool, T>(channels.X >= 0.5f) : Unsafe.As<Vector4, T>(ref channels);
}
