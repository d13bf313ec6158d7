namespace Orvin.Engine.UI;

/// <summary>Setters that tell whether they changed anything.</summary>
public static class SetPropertyUtility
{
    public static bool SetColor(ref Colour currentValue, Colour newValue)
    {
        var changes = currentValue != newValue;
        currentValue = newValue;
        return changes;
    }
}
