-- The shell runs this module, then calls its global function main.
function main()
  -- Reads the table of effects, which the packer makes of sound/*.mp3; until then no effect plays.
  LuaHelper.LoadConfig()

  -- ui/panel/hello/Hello.template is the asset "Hello" in an archive of its own, "ui/panel/hello/Hello".
  -- The last argument, false, loads it at once rather than in the background.
  LuaHelper.LoadAssetFromBundle("ui/panel/hello/Hello", "Hello", Engine.SceneObject, function(template)
    -- A copy under the UI root shows; the template itself stays as it was.
    local screen = Engine.EngineObject.Copy(template, Config.Instance.MainUIRoot)
    local count = screen.transform:Find("Count"):GetComponent(Engine.UI.TextGraphic)
    local tap = screen.transform:Find("Tap"):GetComponent(Engine.UI.Button)

    local taps = 0
    tap.onClick:AddListener(function()
      taps = taps + 1
      count.text = "Taps: " .. taps
      LuaHelper.PlayEffect("click")                            -- sound/click.mp3
      TavikTween.Scale(count.transform, Engine.Vector3(1.3, 1.3, 1), 0.1):SetOnComplete(function()
        TavikTween.Scale(count.transform, Engine.Vector3(1, 1, 1), 0.1)
      end)
    end)
    Debuger.Log("The hello screen is up")
  end, false)

  -- Called every frame with the seconds since the last one.
  LuaHelper.RegisterFunc("Update", function(seconds) end)
end
