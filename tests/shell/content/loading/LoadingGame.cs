using Orvin.Content;

namespace Orvin.Shell.Tests;

/// <summary>A booted shell with a little of everything to load, whose scripts note down the progress they are told.</summary>
internal sealed class LoadingGame : ShellGame
{
    public const string Hut = "world/Hut";
    public const string Paint = "world/paint";

    private const string Script = """
        heard = {}
        for _, name in ipairs({ "LoadProgress", "SceneProgress" }) do
            heard[name] = {}
            LuaHelper.RegisterFunc(name, function(...)
                local line = table.concat({ ... }, " "):gsub("(%.%d%d)%d+", "%1")
                if heard[name][#heard[name]] ~= line then table.insert(heard[name], line) end
            end)
        end
        """;

    /// <param name="beforeBoot">Given the folder of the package's archives, before the boot reads or decodes any.</param>
    public LoadingGame(string settings = "{}", Action<string>? beforeBoot = null)
        : this(ContentWith(settings), beforeBoot)
    {
    }

    private LoadingGame(TestContent content, Action<string>? beforeBoot)
        : base(content, platform =>
        {
            beforeBoot?.Invoke(Path.Combine(platform.PackageFolder, "assets", "data"));
            return platform;
        })
    {
        Content = content;
        Step(2);
        Heard("LoadProgress");
    }

    public static LoadManager Loads => LoadManager.Instance;

    public TestContent Content { get; }

    public static bool IsOpen(string path) => Loads.GetAssetBundle(path.Replace('/', '_')) is not null;

    /// <summary>Makes a synchronous request, which must be answered exactly once inside the call.</summary>
    public static T? Now<T>(Action<LoadManager.LoadedCallback> request)
    {
        List<object?> answers = [];
        request(answers.Add);
        return (T?)Assert.Single(answers);
    }

    public static AssetBundleCache LoadNow(string path) =>
        Now<AssetBundleCache>(answer => Loads.LoadBundle(path, answer, async: false))!;

    /// <summary>Makes an asynchronous request, which must be answered exactly once, and not inside the call.</summary>
    public T? Later<T>(Action<LoadManager.LoadedCallback> request)
    {
        List<object?> answers = [];
        request(answers.Add);
        Assert.Empty(answers);
        StepUntil(() => answers.Count > 0);
        Step(2);
        return (T?)Assert.Single(answers);
    }

    /// <summary>The arguments of the calls of a progress function since last asked, without immediate repeats.</summary>
    public string[] Heard(string function) =>
        ((string)Lua($"local all = table.concat(heard.{function}, '|'); heard.{function} = {{}}; return all")[0]!)
        .Split('|', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Puts a plain archive into the update folder, signed, where it shadows the packed one.</summary>
    public string Update(string key, params ArchiveEntry[] entries)
    {
        string path = Content.Folder.Write($"data/update/{key}", ArchiveFormat.Write(entries));
        Content.SignFolder(Content.Folder["data/update"]);
        return path;
    }

    public override void Dispose()
    {
        using (Content)
        {
            base.Dispose();
        }
    }

    private static TestContent ContentWith(string settings)
    {
        var content = new TestContent();
        var dot = new Picture(4, 4);
        dot[1, 1] = Colour32.White;
        string key = $"\"PatchKey\": \"{content.PatchKey}\"";
        content.Write("settings.json", settings.Trim() == "{}" ? $"{{{key}}}" : settings.Trim().Insert(1, key + ","));
        content.Write("lua/main.lua", Script);
        content.Write($"{Hut}.template", $$"""{ "MeshRenderer": { "material": "{{Paint}}" } }""");
        content.Write($"{Paint}.material", """{ "shader": "Unlit" }""");
        content.Write("world/stone.png", dot.EncodePng());
        content.Write("world/Wall.template", """{ "SpriteRenderer": { "sprite": "world/stone" } }""");
        content.Write("ui/Badge.template", """{ "Image": { "sprite": "ui/atlas_tp/common/dot" } }""");
        content.Write("ui/Card.template", """{ "template": "ui/Badge" }""");
        content.Write("text/a.archive/note.txt", "from a");
        content.Write("text/a.archive/other.txt", "more");
        content.Write("text/b.archive/note.txt", "from b");
        content.Write("resources/tip.txt", "Dig.");
        content.Write("scenes/field.scene", """{ "children": { "Grass": {} } }""");
        content.Write("shaders/fx/glow.shader", "shader \"Glow\"\npass\nfragment\n    vec4 fragment() { return colour; }");
        content.Write("config/sorting_layer_config.asset", """{ "type": "SortingLayerData", "datas": [["a", 3], ["b", 7]] }""");
        foreach (string sprite in (string[])["common/dot", "common/spot", "icons/coin", "setting/1f600", "setting/1f600_1"])
        {
            content.Write($"ui/atlas_tp/{sprite}.png", dot.EncodePng());
        }

        return content;
    }
}
