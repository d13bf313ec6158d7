/*
 * Copies the files under docs/example into a fresh content folder, boots the headless shell on it
 * and clicks the hello screen twice. The label's text shows that taps are counted, its scale shows
 * the pulse, and the captured audio shows the click.
 */
using Orvin.Core;
using Orvin.Engine.UI;

namespace Orvin.Shell.Tests;

/// <summary>The example that the docs walk a newcomer through, so that what they say stays true.</summary>
public sealed class DocsExampleTests
{
    [Fact]
    public void The_example_shows_its_screen_and_a_tap_counts_pulses_and_clicks()
    {
        using var content = new TestContent();
        string example = Path.Combine(Repository.Root, "docs", "example");
        foreach (string file in Directory.GetFiles(example, "*", SearchOption.AllDirectories))
        {
            content.Write(Path.GetRelativePath(example, file).Replace('\\', '/'), File.ReadAllBytes(file));
        }

        using var game = new ShellGame(content);
        game.StepUntil(() => game.Output.Contains("The hello screen is up"));
        TextGraphic count = Config.Instance.MainUIRoot.Find("Hello/Count")!.GetComponent<TextGraphic>()!;
        Assert.Equal("No taps yet", count.Text);

        game.Click(new Vector2(320, 400));
        // Listening starts right after the tap because the pulse is brief: six frames on the label
        // is still enlarged, and half a second later its scale is exactly 1 again.
        List<Vector2> heard = game.Listen(6);
        Assert.Equal("Taps: 1", count.Text);
        Assert.True(count.Transform.LocalScale.X > 1.05f);
        Assert.Contains(heard, frame => Math.Abs(frame.X) > 0.01f);

        game.StepSeconds(0.5f);
        Assert.Equal(1f, count.Transform.LocalScale.X);
        game.Click(new Vector2(320, 400));
        Assert.Equal("Taps: 2", count.Text);
    }
}
