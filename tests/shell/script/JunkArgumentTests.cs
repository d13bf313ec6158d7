/*
 * Calls the members that the binding lists expose to Lua with random arguments, and checks that
 * nothing worse than a script error comes of it. The test walks the Expose attributes of a list,
 * and Fuzz starts a game for each class, loads the Lua fuzzer into its state and calls the global
 * fuzz once for each member. An exception that escapes the call or the two frames after it fails
 * the test with the member's name.
 */
using System.Reflection;
using Orvin.Lua;
using Orvin.Script;

namespace Orvin.Shell.Tests;

/// <summary>Throws generated junk at every member that scripts can reach through a listed class.</summary>
public class JunkArgumentTests
{
    /// <summary>
    /// When a call refuses an argument, only that one is drawn again, so the junk works its way past the checks and into the
    /// member. Strings are harmless as paths, and no number is a count large enough to be slow.
    /// </summary>
    private const string Fuzzer = """
        local JUNK_COUNT, TRIES = 26, 40
        local stage = Engine.SceneObject("stage")
        local gone = Engine.SceneObject("gone")
        local goneTransform = gone.transform
        LuaHelper.DestroyImmediate(gone)

        local function object()
          if LuaHelper.IsNull(stage) then stage = Engine.SceneObject("stage") end
          return stage
        end

        local function junk()
          return (select(math.random(JUNK_COUNT), nil, true, false, 0, -1, 3, 0.5, 0 / 0, 1 / 0, -1e300, "junk", "\255\0{",
            {}, { 1, "a" }, error, coroutine.create(error), io.stdout, newproxy(), gone, goneTransform, object(),
            object().transform, Engine.Vector3(0 / 0, 1, 2), Engine.Vector2(1, 1 / 0), Engine.Colour.red, Engine.Transform))
        end

        local function instance(class, isComponent)
          local ok, made = pcall(function()
            if not isComponent then return class() end
            local host = Engine.SceneObject("host")
            host.transform:SetParent(Config.Instance.MainUIRoot)
            return host:AddComponent(class)
          end)
          return ok and made or nil
        end

        local ACCESS = {
          Method = function(class, self, name, ...) return class[name](...) end,
          Getter = function(class, self, name) return self[name] end,
          Setter = function(class, self, name, _, value) self[name] = value end,
          StaticGetter = function(class, self, name) return class[name] end,
          StaticSetter = function(class, self, name, value) class[name] = value end,
          Special = function(class, self, name, _, ...) if name == "new" then return class(...) end return self[...] end,
        }

        function fuzz(class, isComponent, kind, name)
          local self = instance(class, isComponent)
          if not self and (kind == "Getter" or kind == "Setter" or (kind == "Special" and name ~= "new")) then return end
          math.randomseed(#name)
          local arguments, count = {}, 0
          for try = 1, TRIES do
            local ok, message = pcall(ACCESS[kind], class, self, name, unpack(arguments, 1, count))
            assert(ok or message:find(name, 1, true) or kind == "Special", message)
            local refused = not ok and tonumber(message:match("bad argument #(%d)"))
            if refused then
              refused = refused + ((self and rawequal(arguments[1], self)) and 1 or 0)
              arguments[refused], count = junk(), math.max(count, refused)
            else
              count = math.random(6)
              for i = 1, count do arguments[i] = junk() end
              if try % 4 > 0 then arguments[1] = self end
            end
          end
        end
        """;

    [Theory]
    [InlineData(typeof(BindOrvin))]
    [InlineData(typeof(BindOrvinUI))]
    [InlineData(typeof(BindCustom))]
    public void Junk_raises_script_errors_and_the_game_goes_on(Type list)
    {
        using var content = new TestContent();
        string home = Environment.CurrentDirectory;
        // Junk strings used as relative paths now resolve inside the test's own folder. The
        // setting belongs to the whole process, so the finally block puts it back, which happens
        // before content is disposed.
        Environment.CurrentDirectory = content.Folder.Path;
        try
        {
            foreach (ExposeAttribute entry in list.GetCustomAttributes<ExposeAttribute>())
            {
                Fuzz(content, entry.Type);
            }
        }
        finally
        {
            Environment.CurrentDirectory = home;
        }
    }

    private static void Fuzz(TestContent content, Type type)
    {
        // An abstract class's members are tried on each class derived from it; those of the engine's roots on just one.
        List<(LuaMemberKind Kind, string Name)> members = [.. LuaBindings.Catalogue[type].Members];
        // The walk ends at the first base that is not abstract, or at Behaviour. Light has no such
        // stop, so it alone carries the members of Behaviour and of the abstract classes above it.
        Type? stop = type == typeof(Light) ? null : typeof(Behaviour);
        for (Type? parent = type.BaseType; parent is { IsAbstract: true } && parent != stop; parent = parent.BaseType)
        {
            members.AddRange(LuaBindings.Catalogue[parent].Members);
        }

        if (members.Count == 0)
        {
            return;
        }

        // A game for each class keeps what junk did to one from reaching the next.
        using var game = new ShellGame(content);
        LuaState state = LuaManager.Instance.State!;
        state.Run(Fuzzer);
        var fuzz = (LuaFunction)state.Globals["fuzz"]!;
        // A restart would replace the Lua state that fuzz belongs to in the middle of the loop.
        foreach ((LuaMemberKind kind, string name) in members.Where(member => member.Name != nameof(LuaHelper.RestartGame)))
        {
            Exception? escaped = Record.Exception(() =>
            {
                // The kind's name picks the entry of ACCESS, so the two must match. Each member
                // gets 40 tries, the first without arguments, and the seed is the length of its
                // name, so a failure can be repeated. With self in slot 1, "bad argument #2"
                // redraws slot 3, as the message does not count self. Any other outcome draws one
                // to six new arguments, with self put first on three tries out of four. An error
                // that does not mention the member fails the script's assert, except for the
                // Special kind.
                fuzz.CallOrThrow(type, type.IsAssignableTo(typeof(Component)), kind.ToString(), name);
                // Stepping inside the recorded action also catches what a component throws when it
                // next updates with the junk it was given.
                game.Step(2);
            });

            // A component that was given nonsense may well complain in its next frame; it must not end that frame.
            game.TakeErrors();
            Assert.True(escaped is null, $"{type.Name}.{name}: {escaped}");
        }

        // A plain call must still work in the state that took all the junk.
        Assert.Equal([2.0], game.Lua("return Engine.Vector3(1, 2, 3).y"));
    }
}
