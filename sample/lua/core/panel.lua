-- Copies of UI templates.
local guard = require "core.guard"

local panel = {}

--- What the object's UIHierarchy names, as a table; `root` is the object itself.
function panel.widgets(root)
  local widgets = { root = root }
  local index = root:GetComponent(UIHierarchy)
  for i = 0, (index and #index.widgets or 0) - 1 do
    widgets[index.widgets[i].name] = index.widgets[i].item
  end
  return widgets
end

--- Copies a template under a parent, and returns the copy's widgets.
function panel.copy(template, parent)
  return panel.widgets(Engine.EngineObject.Copy(template, parent and parent.transform))
end

--- Has a button call `action`, with a click to be heard.
function panel.onClick(button, action)
  button.onClick:AddListener(guard(function()
    LuaHelper.PlayEffect("city_click")
    action()
  end))
end

return panel
