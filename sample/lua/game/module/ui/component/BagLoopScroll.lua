-- The controller of a TavikBagScrollRect: a grid that opens the list's usageInfo panel below the row of the selected item.
local grid = require "lists.grid"
local guard = require "core.guard"

local self = {}
local list, openRow

self.Awake = guard(function()
  list = self.gameObject:GetComponent(TavikBagScrollRect)
  grid.extend(self, list)

  local topWhenClosed = self.topOf
  function self.topOf(row) return topWhenClosed(row) + (openRow and row > openRow and list.changeHeight or 0) end

  local startGrid = self.start
  function self.start(scope, ...)
    -- The list allows for a panel only as far down as its pool reaches.
    scope:everyFrame(function()
      if openRow and openRow >= list:GetLoopIndex() + list.loopRow then self.select(nil) end
    end)
    startGrid(scope, ...)
  end
end)

local function revealPanel()
  local y = self.position()
  list:CheckUsageInfoOutView(1)
  local revealing = self.position()
  list.content:SetAnchoredPositionY(y)
  list:MoveY(math.min(revealing, (select(2, self.position()))))
end

--- Opens the panel for an item, or closes it for nil. The item that was tapped stays where it is on the screen.
function self.select(index)
  local row, height = index and self.rowOf(index), list.usageInfo:GetRectHeight()
  local y = self.position()
  if row and openRow and row > openRow then y = math.max(y - height, 0) end

  self.selected, openRow = index, row
  list.changeHeight = row and height or 0
  list.usageInfo.sceneObject:SetActive(row ~= nil)
  list.content:SetAnchoredPositionY(y)
  self.refresh()
  if row then
    list.usageInfo:SetAnchoredPositionY(-self.topOf(row) - list.cell_y)
    revealPanel()
  end
end

return self
