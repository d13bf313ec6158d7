namespace Orvin.Lua;

/// <summary>One signature of a member, and the thunk that calls it.</summary>
internal sealed class LuaForm(LuaThunk thunk, int results, string names, Type[] types)
{
    public LuaThunk Thunk { get; } = thunk;

    public int Results { get; } = results;

    /// <summary>Worked out on demand: only a member with several forms needs them.</summary>
    public LuaParameter[] Parameters => field ??= [.. Names.Zip(types, (name, type) => new LuaParameter(name, type))];

    public bool HasRest => names.EndsWith('*');

    private string[] Names => names.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public bool Takes(int count) =>
        count >= Parameters.Count(parameter => !parameter.IsOptional) && (count <= Parameters.Length || HasRest);

    /// <summary>How well the arguments suit this form; 0 when one of them does not.</summary>
    public int Fit(LuaStack stack, int count)
    {
        LuaParameter[] parameters = Parameters;
        int total = 1;
        for (int i = 0; i < count; i++)
        {
            int fit = parameters[Math.Min(i, parameters.Length - 1)].Fit(stack, i + 1);
            if (fit == 0)
            {
                return 0;
            }

            total += fit;
        }

        return total;
    }

    /// <summary>An argument as an error message names it. As in Lua's own messages, self is not counted.</summary>
    public string NameArgument(int index)
    {
        string[] all = Names;
        if (all.Length == 0 || index < 1)
        {
            return $"#{index}";
        }

        string name = all[Math.Min(index, all.Length) - 1].TrimEnd('?', '=', '*');
        return name == "self" ? name : $"#{(all[0].TrimEnd('?') == "self" ? index - 1 : index)} ({name})";
    }
}
