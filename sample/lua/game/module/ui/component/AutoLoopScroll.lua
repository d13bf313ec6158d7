-- The controller of a TavikAutoScroll. The source's `fill` gives a view its height, which is never less than its `minHeight`.
local Pool = require "lists.pool"
local guard = require "core.guard"

local SPARE_VIEWS = 4

local self = {}
local list, count

self.Awake = guard(function()
  list = self.gameObject:GetComponent(TavikAutoScroll)
end)

--- Shows `items` rows. A pull past the end calls the source's `load`, which returns the number of rows there now are, and
--- whether any are left to load.
function self.start(scope, source, items)
  local pool = Pool.new(scope, list, list.m_Content, source)
  local hasMore = true

  local function setCount(rows)
    count = rows
    list:SetReleaseActive(hasMore)
    list:SetLoopMax(count)
  end

  local controller = {
    recycle = function() list:ResetLoopPosition() end,
    settle = function() list:TweenBack(true) end,
  }
  function controller.fit(height)
    local size = math.min(math.ceil(height / source.minHeight) + SPARE_VIEWS, count)
    if size <= #pool.views then return end
    local rects = pool:reserve(size)
    for i, view in ipairs(pool.views) do pool:fill(view, i) end
    list:InitLoop(rects, 1)
    list.m_HeadPanel.sceneObject:SetActive(true)
    setCount(count)
  end

  list.onRelease = guard(function()
    count, hasMore = source.load()
    setCount(count)
  end)

  count = items
  pool:follow(1, function(view, index) pool:fill(view, index) end)
  pool:tend(controller)
end

return self
