/*
 * Tests how ConsoleManager files pages under slash-separated paths and forwards the life cycle to
 * them. Page writes each call it receives into a shared list, so one list shows both which pages
 * were reached and in what order. Register is the common way in: it builds a page, hands it to the
 * registry and lets a refusal surface as an exception.
 */
using Tavik.Quillon.Console;

namespace Orvin.Shell.Tests;

public sealed class ConsoleRegistryTests
{
    private readonly ConsoleManager _registry = new();
    private readonly List<string> _calls = [];

    [Fact]
    public void Paths_make_groups_in_order_of_registration_and_only_selected_pages_are_updated()
    {
        Page[] pages = [.. ((string[])["a/c", "z/", "a/b"]).Select(Register)];
        var group = (IConsoleWindowGroup)_registry.GetConsoleWindow("a")!;

        Assert.Equal(["a", "z/"], _registry.ConsoleWindowRoot.GetWindowNames()!);
        Assert.Equal(["c", "b"], group.GetWindowNames()!);
        Assert.All(pages, page => Assert.Same(page, _registry.GetConsoleWindow(page.Path)));
        // A lookup needs the exact path: z misses the page named with its trailing slash, and a
        // page such as a/b cannot be walked through like a group.
        Assert.All((string?[])[null, "", "z", "x/b", "a/b/c"], path => Assert.Null(_registry.GetConsoleWindow(path)));

        _calls.Clear();
        _registry.Update(1, 1);
        (_registry.ActiveWindow, group.SelectedIndex) = (true, 1);
        _registry.Update(1, 1);
        _registry.Shutdown();
        // The first Update did nothing because no window was active. After that the root's first
        // entry, group a, passes the update to its index 1. Shutdown ignores the selection and
        // goes through the tree in order of registration.
        Assert.Equal(["update a/b", "shut a/c", "shut a/b", "shut z/"], _calls);
    }

    [Theory]
    [InlineData("a/b", "a/b", "被注册了，请检查")]
    [InlineData("a/b", "a", "被注册了，请检查")]
    [InlineData("a", "a/b", "已呗注册了")]
    [InlineData("a", "", "路径错误")]
    public void A_refused_page_is_not_initialised(string first, string second, string message)
    {
        Register(first);

        Assert.Equal(message, Assert.Throws<QvnException>(() => Register(second)).Message);
        // The list still holds the first page's entry alone, so a refusal comes before Initialize
        // and leaves no half-started page.
        Assert.Equal([$"init {first}"], _calls);
    }

    private Page Register(string path)
    {
        var page = new Page(path, _calls);
        _registry.RegisterConsoleWindow(path, page);
        return page;
    }

    internal sealed record Page(string Path, List<string> Calls) : IConsoleWindow
    {
        public void Initialize(params object[] args) => Calls.Add($"init {Path}");

        public void Shutdown() => Calls.Add($"shut {Path}");

        public void OnEnter() => Calls.Add($"enter {Path}");

        public void OnLeave() => Calls.Add($"leave {Path}");

        public void OnUpdate(float elapseSeconds, float realElapseSeconds) => Calls.Add($"update {Path}");

        public void OnDraw()
        {
        }
    }
}
