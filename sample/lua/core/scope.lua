-- A scope owns what a screen or a dialogue loads, makes and starts, and undoes all of it, last first, when it closes.
local guard = require "core.guard"
local panel = require "core.panel"
local task = require "core.task"

local Scope = {}
Scope.__index = Scope

function Scope.new()
  return setmetatable({ undo = {}, steps = {}, isOpen = true }, Scope)
end

--- Has `action` called when the scope closes.
function Scope:defer(action)
  table.insert(self.undo, guard(action))
end

--- Has `action` called every frame while the scope is that of the open screen.
function Scope:everyFrame(action)
  table.insert(self.steps, action)
end

function Scope:close()
  self.isOpen = false
  while #self.undo > 0 do table.remove(self.undo)() end
end

--- The asset of a file, by its path in the content folder without the extension.
function Scope:load(path, class)
  local asset
  LuaHelper.LoadAssetFromBundle(path, path:match("[^/]+$"), class, function(loaded) asset = loaded end, false)
  if not asset then error("there is no " .. tostring(class) .. " at " .. path, 2) end
  self:defer(function() LuaHelper.UnloadBundle(path) end)
  return asset
end

--- Has a scene object destroyed with the scope, and returns it.
function Scope:own(object)
  self:defer(function()
    if LuaHelper.IsNull(object) then return end
    object:SetActive(false)
    LuaHelper.Destroy(object)
  end)
  return object
end

--- A copy of a template, under `parent` or at the root of the scene.
function Scope:spawn(path, parent)
  return self:own(Engine.EngineObject.Copy(self:load(path, Engine.SceneObject), parent and parent.transform))
end

--- Shows the template ui/panel/<name> above those shown before, and returns its widgets.
function Scope:panel(name, parent)
  local root = self:spawn("ui/panel/" .. name, parent or Config.Instance.MainUIRoot)
  -- Without it, the atlas of a sprite that is set by name counts as unused, and is unloaded from under the panel.
  root:AddComponent(AtlasReference)
  return panel.widgets(root)
end

--- Starts a task that stops with the scope.
function Scope:task(body, ...)
  local thread = coroutine.create(body)
  self:defer(function() task.stop(thread) end)
  return task.run(thread, ...)
end

return Scope
