/*
 * Declares types that are bound to Lua, and the attributes that list which of them scripts see and
 * under what names. The script tests reach them through Lua code, so most bodies return a fixed
 * word or a simple result that tells which member ran and what arrived. Animal and its descendants
 * carry the instance members, Zoo the static ones, and SampleExtensions adds members to types from
 * outside. Zoo.Kept is static and so is shared by all states; ScriptTest clears it after each
 * test.
 */
using System.Numerics;
using Orvin.Lua;
using Orvin.Lua.Tests;

[assembly: LuaNamespace("Orvin", "")]
[assembly: LuaNamespace("System.Numerics", "Maths", LowerCaseProperties = true)]
[assembly: LuaByteString(typeof(Blob))]

#pragma warning disable CA1822, CA1003 // These members exist to be bound, in every shape that the generator must handle.

namespace Orvin.Lua.Tests;

[LuaBinder(0)]
[Expose(typeof(Vector3))]
[Expose(typeof(Animal.Mood))]
[Expose(typeof(Animal))]
[Expose(typeof(Dog))]
[Expose(typeof(Zoo))]
[Expose(typeof(List<int>), "ListInt")]
[Expose(typeof(Dictionary<int, string>), "DictIntStr")]
[Expose(typeof(string), "String")]
[Expose(typeof(DateTime))]
public static partial class SampleList;

/// <summary>
/// As a record over an array, two blobs are equal when they hold the same array object, not merely
/// the same bytes.
/// </summary>
public sealed record Blob(byte[] Bytes);

public readonly record struct Sighting(Animal Who, float Distance);

public class Signal<T>
{
    /// <summary>
    /// Null until the first listener is added and again once the last is removed, hence the null
    /// check in Invoke.
    /// </summary>
    private Action<T>? _listeners;

    public void AddListener(Action<T> listener) => _listeners += listener;

    /// <summary>
    /// Delegates match by target and method; removing one that was not added changes nothing.
    /// </summary>
    public void RemoveListener(Action<T> listener) => _listeners -= listener;

    public void Invoke(T value) => _listeners?.Invoke(value);
}

/// <summary>
/// Closes the generic base over float. It is not in the list of exposed types itself, and scripts
/// meet it as the type of Animal.Hungry.
/// </summary>
public sealed class Hunger : Signal<float>;

public class Animal(string name = "stray")
{
    public const int Legs = 4;

    public Vector3 Place;
    /// <summary>
    /// Has to be set before Perform is called, because Perform invokes it without a null check.
    /// </summary>
    public Func<int, int>? Trick;

    public event Action<string>? Called;

    public enum Mood
    {
        Calm,
        /// <summary>
        /// The gap after Calm, which is 0, makes a member's number differ from its position.
        /// </summary>
        Wild = 7,
    }

    public string Name { get; set; } = name;

    public string Tag { get; init; } = "tag";

    public Mood Temper { get; set; }

    public int? Age { get; set; }

    public Hunger Hungry { get; } = new();

    /// <summary>
    /// The predicate that ScriptTest gives to LuaState reads this, so an animal set to true counts
    /// as destroyed for scripts while the C# reference stays valid.
    /// </summary>
    public bool IsGone { get; set; }

    [NotForScripts]
    public int Secret => 1;

    public virtual string Speak() => "...";

    public string Meet(int number) => "int";

    public void Call(string how) => Called?.Invoke(how);

    public int Perform(int value) => Trick!(value);

    public void Move(float x, float y, float z) => Place = new Vector3(x, y, z);

    /// <summary>
    /// The count is raised before it is compared: 0 becomes 1 and gives true, -1 becomes 0 and
    /// gives false.
    /// </summary>
    public bool Measure(out float x, ref int count, out string unit)
    {
        (x, unit) = (Place.X, "m");
        return ++count > 0;
    }

    [Obsolete("Here to be left out.")]
    public void Old()
    {
    }

    public T Generic<T>(T value) => value;

    public int Spans(ReadOnlySpan<int> values) => values.Length;

    public unsafe int* Pointer(int[,] grid) => null;

    public override string ToString() => "animal " + Name;
}

public class Dog(string name) : Animal(name)
{
    public override string Speak() => "woof";

    /// <summary>
    /// Overloads the inherited Meet(int) rather than overriding it, so a dog's full set of choices
    /// spans two classes.
    /// </summary>
    public string Meet(string text) => "text";
}

/// <summary>
/// Absent from the exposed list, so an instance from Zoo.NewPuppy has a runtime type that the list
/// does not name, below one that it does.
/// </summary>
public sealed class Puppy() : Dog("pup")
{
    public string Yap() => "yap";
}

public static class Zoo
{
    public static object? Kept { get; set; }

    public static Animal NewPuppy() => new Puppy();

    public static Sighting Spot(Animal who) => new(who, 2);

    public static bool IsAbsent(Animal? animal) => animal is null;

    /// <summary>
    /// Nearly all of these overloads answer with a word for their parameter's type, which shows the
    /// choice made for a script's argument; the one for Type answers with the name of the type it
    /// was given.
    /// </summary>
    public static string Pick(int value) => "int";

    public static string Pick(float value) => "float";

    public static string Pick(string value) => "string";

    public static string Pick(bool value) => "bool";

    public static string Pick(Animal value) => "animal";

    public static string Pick(Dog? value) => "dog";

    public static string Pick(Type value) => value.Name;

    public static string Pick(Vector3 value) => "vector";

    public static string Pick(Action value) => "action";

    public static string Pick(int[] value) => "ints";

    public static string Pick(List<string> value) => "strings";

    /// <summary>
    /// Defaults(1) gives "1 1.5 c Wild" where the culture writes a decimal point; a null c leaves
    /// nothing between its spaces.
    /// </summary>
    public static string Defaults(int a, float b = 1.5f, string? c = "c", Animal.Mood d = Animal.Mood.Wild) => $"{a} {b} {c} {d}";

    public static int Sum(params int[] values) => values.Sum();

    public static byte[] Reverse(byte[] bytes) => [.. bytes.Reverse()];

    public static string[] Words(IEnumerable<string> words) => [.. words];

    public static List<Animal> Herd() => [new Dog("a"), new Dog("b")];

    public static int Weigh(Blob blob) => blob.Bytes.Length;

    public static int WeighAll(Blob[] blobs) => blobs.Sum(Weigh);

    public static uint Id(uint id) => id;

    public static void Fail() => throw new InvalidOperationException("closed on Mondays");

    /// <summary>
    /// An action that throws the first time is not called again. A script callback whose error is
    /// reported instead of thrown runs both times, so the error tests see it twice.
    /// </summary>
    public static void Twice(Action action)
    {
        action();
        action();
    }
}

public static class SampleExtensions
{
    public static string Greet(this Animal animal, string word) => $"{word} {animal.Name}";

    extension(Vector3 vector)
    {
        public static Vector3 Up => Vector3.UnitY;

        public float Magnitude => vector.Length();

        public static Vector3 Splat(float value) => new(value);

        // The remainder takes the sign of the left side: -5 % 3 gives -2 in each component.
        public static Vector3 operator %(Vector3 left, float right) => new(left.X % right, left.Y % right, left.Z % right);

        public Vector3 Doubled() => vector * 2;
    }
}
