-- The controller of a TavikScrollRect, which is a grid (lists/grid.lua), or of a TavikRandScrollRect (lists/stack.lua).
local guard = require "core.guard"

local self = {}
local list

self.Awake = guard(function()
  list = self.gameObject:GetComponent(TavikScrollRect)
  require(self.gameObject:GetComponent(TavikRandScrollRect) and "lists.stack" or "lists.grid").extend(self, list)
end)

--- Lets the player pull for more. `load` returns the number of items there now are, and whether any are left to load.
function self.pullToLoad(load)
  list:SetBeginRelease()
  list.onReleaseRefrush = guard(function()
    local count, hasMore = load()
    if not hasMore then list:SetEndRelease() end
    self.setCount(count)
  end)
end

return self
