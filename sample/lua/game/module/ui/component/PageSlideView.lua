-- The controller of a TavikPageSlideView. It knows which of the two views is to show the page that comes next.
local guard = require "core.guard"
local panel = require "core.panel"
local task = require "core.task"

local self = {}
local carousel

self.Awake = guard(function()
  carousel = self.gameObject:GetComponent(TavikPageSlideView)
end)

--- Shows page 1 of `count` on the page area's children "A" and "B", which `fill(widgets, page)` fills. The carousel turns
--- to the next page by itself once it has been left alone for `seconds`.
function self.start(scope, count, fill, seconds)
  local views = { carousel.Content:Find("A"), carousel.Content:Find("B") }
  local idle = 0

  carousel.onPageDragBegin = guard(function() idle = 0 end)
  carousel.onPageDragEnd = guard(function(page, position, target)
    -- The carousel has moved its hidden view round to the other side, and so to the other end of its list.
    if target ~= position then views[1], views[2] = views[2], views[1] end
    fill(panel.widgets(views[position].sceneObject), page)
    idle = 0
  end)

  carousel:Init(count, views, 1)
  fill(panel.widgets(views[1].sceneObject), 1)
  scope:task(function()
    while true do
      task.wait(0.25)
      idle = idle + 0.25
      if idle >= seconds then carousel:AutoScrollPageView() end
    end
  end)
end

return self
