namespace Orvin.Lua;

/// <summary>Something a script calls by one name, with the forms that the name has.</summary>
internal sealed class LuaMember
{
    private readonly string _name;
    private readonly string _fullName;
    private readonly LuaForm? _only;

    /// <summary>The forms that take each number of arguments; the last entry also serves all greater numbers.</summary>
    private readonly LuaForm[][] _byCount = [];

    public LuaMember(string name, LuaThunk thunk)
    {
        _name = _fullName = name;
        _only = new LuaForm(thunk, AllResults, "", []);
        Results = AllResults;
    }

    public LuaMember(string owner, string name, List<LuaForm> forms)
    {
        _name = name;
        _fullName = $"{owner}.{name}";
        Results = forms.TrueForAll(form => form.Results == forms[0].Results) ? forms[0].Results : AllResults;
        if (forms.Count == 1)
        {
            _only = forms[0];
            return;
        }

        // Among forms that fit equally well the first wins, which should be the one that leaves nothing out.
        LuaForm[] ordered = [.. forms.OrderBy(form => form.HasRest).ThenBy(form => form.Parameters.Length)];
        int most = forms.Max(form => form.Parameters.Length);
        _byCount = [.. Enumerable.Range(0, most + 2).Select(count => Array.FindAll(ordered, form => form.Takes(count)))];
    }

    /// <summary>How many values a call returns, or <see cref="AllResults"/> when that varies.</summary>
    public int Results { get; }

    public LuaForm Choose(LuaStack stack) => _only ?? ChooseAmongForms(stack);

    /// <summary>The script error for an exception that a call threw.</summary>
    public string Explain(Exception exception, LuaForm? form) => exception switch
    {
        LuaArgumentException bad => $"bad argument {form?.NameArgument(bad.Index)} to '{_fullName}': {bad.Message}",
        LuaException => exception.Message,
        _ => $"'{_fullName}' failed: {exception.Message} ({exception.GetType().Name})",
    };

    private LuaForm ChooseAmongForms(LuaStack stack)
    {
        int count = stack.Count;
        LuaForm[] candidates = _byCount[Math.Min(count, _byCount.Length - 1)];
        if (candidates.Length == 1)
        {
            return candidates[0];
        }

        LuaForm? best = null;
        int bestFit = 0;
        foreach (LuaForm form in candidates)
        {
            int fit = form.Fit(stack, count);
            if (fit > bestFit)
            {
                (best, bestFit) = (form, fit);
            }
        }

        return best ?? throw NoMatch(stack, count);
    }

    private LuaException NoMatch(LuaStack stack, int count)
    {
        string given = string.Join(", ", Enumerable.Range(1, count).Select(stack.Describe));
        return new LuaException($"No matched override function {_name} to call: no form of '{_fullName}' takes ({given})");
    }
}
