using System.Text;

namespace Orvin.Lua;

public sealed unsafe partial class LuaState
{
    /// <summary>
    /// Finds the source text of a module for <c>require</c> and <see cref="LoadModule"/>; null when there is none.
    /// </summary>
    public Func<string, byte[]?>? ModuleLoader { get; set; }

    /// <summary>Runs source text and returns its results.</summary>
    /// <exception cref="LuaException">It does not compile, or raises an error.</exception>
    public object?[] Run(string source) => Load(Encoding.UTF8.GetBytes(source), "=script").CallOrThrow();

    /// <summary>Compiles a module as a whole file, apart from <c>require</c> and its cache. Null when it is missing.</summary>
    /// <exception cref="LuaException">It does not compile.</exception>
    public LuaFunction? LoadModule(string name) => ModuleLoader?.Invoke(name) is { } source ? Load(source, "@" + name) : null;

    /// <summary>Has the first <c>require</c> of a name call the opener for the module's value.</summary>
    public void Preload(string name, LuaOpener opener)
    {
        var preload = (LuaTable)((LuaTable)Globals["package"]!)["preload"]!;
        preload[name] = NewFunction(name, stack => stack.Push(opener(this)));
    }

    /// <summary>Compiles one of the Lua files built into this assembly.</summary>
    internal LuaFunction LoadOwn(string name)
    {
        using Stream stream = typeof(LuaState).Assembly.GetManifestResourceStream(name + ".lua")!;
        byte[] source = new byte[stream.Length];
        stream.ReadExactly(source);
        return Load(source, $"=[{name}]");
    }

    private int Search(LuaStack stack) => stack.Push(LoadModule(stack.String(1)));

    /// <summary>Takes text only: the virtual machine does not verify precompiled chunks.</summary>
    private LuaFunction Load(ReadOnlySpan<byte> source, string chunkName)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        if (source.StartsWith(Encoding.UTF8.Preamble))
        {
            source = source[Encoding.UTF8.Preamble.Length..];
        }

        fixed (byte* text = source, name = Encoding.UTF8.GetBytes(chunkName + '\0'), mode = "t\0"u8)
        {
            if (luaL_loadbufferx(_current, text, (nuint)source.Length, name, mode) != 0)
            {
                throw new LuaException(Stack.PopError());
            }
        }

        LuaFunction chunk = Stack.Function(-1);
        Stack.Pop();
        return chunk;
    }
}

/// <summary>Makes the value of a module, the first time that a state requires it.</summary>
public delegate object? LuaOpener(LuaState state);
