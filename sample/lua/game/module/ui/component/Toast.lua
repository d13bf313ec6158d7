-- A script component: the shell runs this file once for each object, sets gameObject and transform, and calls Awake.
local guard = require "core.guard"
local panel = require "core.panel"
local task = require "core.task"

local SHOWN_SECONDS, FADE_SECONDS = 1.6, 0.3

local self = {}
local widgets

self.Awake = guard(function()
  widgets = panel.widgets(self.gameObject)
end)

--- Shows the text, and closes the scope once it has faded.
function self.show(scope, text)
  widgets.label.text = text
  scope:task(function()
    task.wait(SHOWN_SECONDS)
    TavikTween.Alpha(widgets.plate, 0, FADE_SECONDS)
    TavikTween.Alpha(widgets.label, 0, FADE_SECONDS)
    task.wait(FADE_SECONDS)
    scope:close()
  end)
end

return self
