/*
 * Parses shader text line by line into a name, a stage, properties and passes. Parse hands each
 * statement to Read, which treats lines before the first pass as headings and later ones as
 * settings or GLSL blocks of the newest pass. Headings must therefore all come first, which also
 * means that every pass starts from the final stage. A malformed statement throws a
 * FormatException, to which Parse adds the line number.
 */
namespace Orvin.Engine;

/// <summary>A parsed shader file: a name, properties, then passes of render state and GLSL.</summary>
public sealed class ShaderSource
{
    /// <summary>
    /// Order matters: GlslWriter numbers the constant slots by walking this list.
    /// </summary>
    private readonly List<ShaderProperty> _properties = [];
    private readonly List<ShaderPass> _passes = [];

    private ShaderSource()
    {
    }

    public string Name { get; private set; } = "";

    public DrawStage Stage { get; private set; } = DrawStage.Opaque;

    /// <summary>False for a shader that needs positions in the object's own space, which merging would lose.</summary>
    public bool AllowsBatching { get; private set; } = true;

    public IReadOnlyList<ShaderProperty> Properties => _properties;

    public IReadOnlyList<ShaderPass> Passes => _passes;

    /// <exception cref="FormatException">The text is malformed; the message names the line.</exception>
    public static ShaderSource Parse(string text)
    {
        var source = new ShaderSource();
        var lines = text.TrimStart('\uFEFF').ReplaceLineEndings("\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            try
            {
                // Read returns only the lines beyond the statement's own, which the loop's
                // increment covers. When it throws, i still points at the statement, so i + 1 is
                // its line counted from one.
                i += source.Read(lines, i);
            }
            catch (FormatException failure)
            {
                throw new FormatException($"line {i + 1}: {failure.Message}", failure);
            }
        }

        // These rules can be judged only once all the text is read, so this message carries no
        // line number.
        if (source.Name.Length == 0 || source._passes.Count == 0 || source._passes.Exists(pass => pass.Fragment is null))
        {
            throw new FormatException("a shader needs a name and at least one pass, and every pass a fragment block");
        }

        return source;
    }

    /// <summary>
    /// Hyphens are dropped and case is ignored, so "less-equal" matches LessEqual. The letter test
    /// is there because Enum.TryParse also accepts numbers, and "7" would pass as a value without a
    /// name.
    /// </summary>
    private static T Choice<T>(string word)
        where T : struct, Enum =>
        char.IsLetter(word[0]) && Enum.TryParse<T>(word.Replace("-", ""), ignoreCase: true, out var value)
            ? value
            : throw new FormatException($"'{word}' is not one of {string.Join(", ", Enum.GetNames<T>())}");

    /// <summary>
    /// Unlike Choice, this is case-sensitive: "On" is rejected.
    /// </summary>
    private static bool Switch(string word) =>
        word is "on" or "off" ? word == "on" : throw new FormatException($"'{word}' is neither on nor off");

    /// <summary>
    /// Missing components become zero, so a count of 1 turns "0.5" into (0.5, 0, 0, 0). Text that
    /// is not a number makes float.Parse throw a FormatException, which Parse reports with its
    /// line.
    /// </summary>
    private static Vector4 Numbers(string[] words, int count) =>
        words.Length == count
            ? Vector4.Create([.. words.Select(float.Parse), .. new float[4 - count]])
            : throw new FormatException($"expected {count} number(s)");

    /// <summary>Reads one statement and returns how many further lines it took.</summary>
    private int Read(string[] lines, int index)
    {
        // Comments are cut from statements only; a GLSL block is taken from the raw lines and
        // keeps its own.
        var words = lines[index].Split("//")[0].Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        switch (words)
        {
            case []:
                return 0;
            case ["pass"]:
                _passes.Add(new ShaderPass(Stage));
                return 0;
            // Before the first pass these words fall through to ReadHeading, which rejects them.
            case ["vertex" or "fragment"] when _passes.Count > 0:
                // A block runs to the next line that is exactly one of these words, with no indent
                // or trailing comment. Settings must therefore stand before a pass's first block,
                // or they are taken as GLSL.
                var length = lines.Skip(index + 1).TakeWhile(line => line.TrimEnd() is not ("pass" or "vertex" or "fragment"))
                    .Count();
                var code = $"#line {index + 2}\n{string.Join('\n', lines, index + 1, length)}";
                _passes[^1] = words[0] == "vertex" ? _passes[^1] with { Vertex = code } : _passes[^1] with { Fragment = code };
                return length;
            case var _ when _passes.Count > 0:
                // Each setting replaces one field of the state so far, so what is not mentioned
                // keeps the default of the stage.
                _passes[^1] = _passes[^1] with { State = ReadState(words, _passes[^1].State) };
                return 0;
            default:
                ReadHeading(words);
                return 0;
        }
    }

    private static RenderState ReadState(string[] words, RenderState state) => words switch
    {
        ["blend", var mode] => state with { Blend = Choice<BlendMode>(mode) },
        ["depth-test", var test] => state with { DepthTest = Choice<Comparison>(test) },
        ["depth-write", var write] => state with { DepthWrite = Switch(write) },
        ["cull", var face] => state with { Cull = Choice<CulledFace>(face) },
        _ => throw new FormatException($"'{string.Join(' ', words)}' is not a setting of a pass"),
    };

    private void ReadHeading(string[] words)
    {
        switch (words)
        {
            case ["shader", _, ..]:
                // The name was split at blanks, so it is joined again with single spaces before
                // the quotes are trimmed.
                Name = string.Join(' ', words[1..]).Trim('"');
                break;
            case ["stage", var stage]:
                Stage = Choice<DrawStage>(stage);
                break;
            case ["batching", var batching]:
                AllowsBatching = Switch(batching);
                break;
            case ["texture", var name]:
                Declare(name, ShaderPropertyKind.Texture, default);
                break;
            case ["float", var name, .. var value]:
                Declare(name, ShaderPropertyKind.Float, Numbers(value, 1));
                break;
            case ["colour" or "vector", var name, .. var value]:
                Declare(name, Choice<ShaderPropertyKind>(words[0]), Numbers(value, 4));
                break;
            default:
                throw new FormatException($"'{string.Join(' ', words)}' is not a heading or a property");
        }
    }

    private void Declare(string name, ShaderPropertyKind kind, Vector4 value)
    {
        // A second declaration would take constant slots of its own and define the name again in
        // the GLSL, while FindProperty would still return the first.
        if (_properties.Exists(property => property.Name == name))
        {
            throw new FormatException($"the property '{name}' is declared twice");
        }

        _properties.Add(new ShaderProperty(name, kind, value));
    }
}
