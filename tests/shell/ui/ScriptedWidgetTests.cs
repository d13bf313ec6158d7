/*
 * Drives widgets from Lua the way a script would, adding the component to a bare object and then
 * passing nil, filling lists or hooking callbacks. Each test starts its own game and judges the
 * outcome by what the script returns.
 */
namespace Orvin.Shell.Tests;

/// <summary>Widgets that a script adds and sets up by itself, with no template behind them.</summary>
public sealed class ScriptedWidgetTests
{
    [Theory]
    [InlineData("TavikText", "it.text = 'a'; it.text = nil; return it.text", "")]
    [InlineData("Brisko.UI.NText", "it.text = 'a'; it.text = nil; return it.text", "")]
    [InlineData("Engine.UI.TavikInput", "it.text = 'a'; it.text = nil; return it.text", "")]
    [InlineData("Engine.UI.TavikInput", "it:OnSelect(nil); it.onEndEdit:AddListener(hear); it:OnDeselect(nil)", "heard")]
    [InlineData("Engine.UI.VXImage", "it.material = nil; return it.material == it.defaultMaterial", "true")]
    [InlineData("PointerClickListener", "it.onClick = hear; it:OnPointerClick(nil)", "heard")]
    [InlineData("EventTriggerListener", "it.onDrag = hear; it:OnDrag(nil)", "heard")]
    [InlineData("ButtonExpand", "it.Shows:Add(it.sceneObject); it:OnClick(); return it.sceneObject.active", "false")]
    public void Scripts_may_pass_nil_and_fill_lists(string type, string script, string expected)
    {
        using var game = new ShellGame();

        // The row's script runs inside a function so that its return value can be caught. A
        // callback that ran wins over that value; otherwise the value goes through tostring, where
        // a leftover nil would read "nil" and not the expected empty string.
        object?[] results = game.Lua($"""
            local it, heard = Engine.SceneObject("widget"):AddComponent({type})
            local function hear() heard = "heard" end
            local result = (function() {script} end)()
            return heard or tostring(result)
            """);

        Assert.Equal([expected], results);
    }

    [Fact]
    public void A_script_validator_drops_a_character_with_0_and_lets_a_surrogate_pair_through()
    {
        using var game = new ShellGame();
        // Zero is true in Lua, so the and/or expression really yields 0 for "x". The field is a
        // global because a second chunk reads it later.
        game.Lua("""
            field = Engine.SceneObject("field"):AddComponent(Engine.UI.TavikInput)
            field.onValidateInput = function(text, index, added) return added == "x" and 0 or added end
            field:ActivateInputField()
            """);

        game.Type("ax\U0001F600b");

        Assert.Equal(["a\U0001F600b"], game.Lua("return field.text"));
    }
}
