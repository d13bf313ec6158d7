-- The memory overlay with the tools behind its buttons, the plain console, and the labels that test components write.
local guard = require "core.guard"
local panel = require "core.panel"

local overlays = {}

--- How far down the memory overlay reaches, in pixels.
overlays.TOOLS_PIXELS = 320

local function registerMemoryTools(scope)
  local snapshot, calls = 0, 0

  local function register(name, action)
    LuaHelper[name](guard(action))
    scope:defer(function() LuaHelper[name](nil) end)
  end

  register("RegistCollectLuaMemory", function()
    collectgarbage()
    snapshot = collectgarbage("count")
    Debuger.Log(("Script heap: %d KB"):format(snapshot))
  end)
  register("RegistSaveDiffMemory", function()
    Debuger.Log(("Script heap since the snapshot: %+d KB"):format(collectgarbage("count") - snapshot))
  end)
  register("RegistStartHookFunc", function()
    calls = 0
    debug.sethook(function() calls = calls + 1 end, "c")
  end)
  register("RegistStopHookFunc", function()
    debug.sethook()
    Debuger.Log(("Script calls counted: %d"):format(calls))
  end)
  scope:defer(function() debug.sethook() end)
end

function overlays.open(scope, parent)
  registerMemoryTools(scope)
  panel.onClick(scope:panel("effects/Overlays", parent).write, function()
    Debuger.Log("A caravan has arrived.\nIt brings dates and salt.\nIt leaves at dawn.")
    Debuger.Log("<color=yellow>The granary is nearly full.</color>")
    Debuger.LogWarning("Scouts have seen a scorpion.")
  end)
end

return overlays
