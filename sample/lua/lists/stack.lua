-- Drives a TavikRandScrollRect as a history: item 1 is the newest, at the bottom. The source's `fill` gives a view its height,
-- which is never less than the source's `minHeight`.
local Pool = require "lists.pool"

local stack = {}

-- The list watches the third view from one end and the second from the other; those between must cover the view.
local SPARE_VIEWS = 5

--- Adds the history's functions to a controller.
function stack.extend(self, list)
  --- Says how many items there are, after older ones were added.
  function self.setCount(items) list:SetMaxRow(items) end

  --- Scrolls to an item that was added before all others.
  function self.showNewest()
    list:Clean()
    list:SetLoopIndex(list:GetLoopIndex() + 1)
    list:SetMaxRow(list.loopMax + 1)
    list:MoveDistance(Engine.Vector2(0, 0))
    list:ScrollToStart()
  end

  function self.start(scope, source, items)
    local pool = Pool.new(scope, list, list.content, source)
    local controller = Pool.scrollRectController(list)
    function controller.fit(height)
      local size = math.min(math.ceil(height / source.minHeight) + SPARE_VIEWS, list.loopMax)
      if size <= list.loopRow then return end
      local rects = pool:reserve(size)
      for i, view in ipairs(pool.views) do pool:fill(view, i) end
      list.loopRow = size
      list:SetMaxRow(list.loopMax)
      list:InitLoop(rects)
    end

    list.loopMax = items
    pool:follow(1, function(view, index) pool:fill(view, index) end)
    pool:tend(controller)
  end
end

return stack
