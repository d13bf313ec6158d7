using System.Text;

namespace Tavik.Quillon.Console;

/// <summary>Reports on the scene's hierarchy.</summary>
public static class QvnUtil
{
    /// <summary>One line for each component that the object or a descendant lists but has lost.</summary>
    public static string CheckMissingComponent(SceneObject go)
    {
        var report = new StringBuilder();
        foreach (Component component in go.Components)
        {
            if (!component.IsAlive())
            {
                report.Append($"Missing Component in : {GetFullPathOfGO(go)}\n");
            }
        }

        foreach (Transform child in go.Transform.Children)
        {
            report.Append(CheckMissingComponent(child.SceneObject));
        }

        return report.ToString();
    }

    /// <summary>The names from the object up to its root, each after a slash.</summary>
    public static string GetFullPathOfGO(SceneObject go) =>
        $"/{go.Name}{(go.Transform.Parent is { } parent ? GetFullPathOfGO(parent.SceneObject) : "")}";
}
