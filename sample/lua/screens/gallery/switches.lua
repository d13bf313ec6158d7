-- Effects that are set off or switched by something else, which this page does over and over.
local stage = require "screens.gallery.stage"
local task = require "core.task"

local switches = {}

function switches.open(scope, parent)
  local exhibits, lawn = stage.show(scope, "Switches")
  scope:panel("effects/Stage", parent)
  local demolition = scope:load("effects/gallery/Demolition", Engine.SceneObject)
  local comet = exhibits:Find("Comet/Orbit").sceneObject
  local bowl = exhibits:Find("Brazier/Bowl"):GetComponent(Engine.MeshRenderer)

  local function show(isShown)
    comet:SetActive(isShown)
    bowl.enabled = isShown
  end

  scope:task(function()
    while true do
      local tower = LuaHelper.InstantiateLocal(demolition, lawn)
      stage.caption(tower.transform, "Demolition")
      show(true)
      task.wait(3.5)
      show(false)
      task.wait(0.5)
      LuaHelper.Destroy(tower)
    end
  end)
end

return switches
