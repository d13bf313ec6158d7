-- Drives a TavikScrollRect as a grid of equal cells. Its template gives the cell size and the columns, and its item template
-- hangs from the upper right corner.
local Pool = require "lists.pool"
local guard = require "core.guard"
local language = require "core.language"

local grid = {}

-- With fewer than three rows beyond those in view, a list recycles back and forth; the fourth is for the bag's panel.
local SPARE_ROWS = 4
local HORIZONTAL = 0

--- Adds the grid's functions to a controller.
function grid.extend(self, list)
  local columns, pool, count = list.loopCol, nil, 0

  --- How far a row, counted from 0, lies below the content's top.
  function self.topOf(row) return list.topDistance + row * list.cell_y end

  function self.rowOf(index) return math.floor((index - 1) / columns) end

  local function show(view, index)
    view.rect:SetAnchoredPosition((index - 1) % columns * list.cell_x, -self.topOf(self.rowOf(index)))
    view.root:SetActive(index <= count)
    if index <= count then pool:fill(view, index) end
  end

  local function lastFirstRow() return math.max(list.loopMax - list.loopRow, 0) end

  local function showFrom(firstRow)
    list:SetLoopIndex(math.max(math.min(firstRow, lastFirstRow()), 0))
    for i, view in ipairs(pool.views) do show(view, list:GetLoopIndex() * columns + i) end
  end

  --- Places and fills the views again, after the items have changed.
  function self.refresh()
    list:SetMaxRow(math.ceil(count / columns))
    list:SetContentHeight(self.topOf(list.loopMax))
    showFrom(list:GetLoopIndex())
  end

  function self.setCount(items)
    count = items
    self.refresh()
  end

  --- How far the content has scrolled, and how far it can.
  function self.position()
    return list.content:GetAnchoredPositionY(), math.max(list.content:GetRectHeight() - list:GetRectHeight(), 0)
  end

  --- Scrolls any distance at once.
  function self.jumpTo(y)
    list:Clean()
    list.content:SetAnchoredPositionY(y)
    showFrom(math.floor(y / list.cell_y) - 2)
  end

  function self.start(scope, source, items)
    local function create(view)
      if not language.isRightToLeft() then Engine.RectTransformUtilities.Mirror(view.rect, HORIZONTAL) end
      source.create(view)
    end

    local controller = Pool.scrollRectController(list)
    function controller.fit(height)
      local rows = math.ceil(height / list.cell_y) + SPARE_ROWS
      if rows <= list.loopRow then return end
      local y = self.position()
      list.loopRow = rows
      list:InitLoop(pool:reserve(rows * columns))
      self.refresh()
      self.jumpTo(y)
    end

    count, list.cell_x = items, list.cell_x * language.forward()
    pool = Pool.new(scope, list, list.content, { template = source.template, create = create, fill = source.fill })
    pool:follow(columns, show)
    pool:tend(controller)
    -- Inertia moves the list after the scripts' turn in the frame, and an open panel leaves little in reserve.
    list.onValueChanged:AddListener(guard(function() pool:catchUp(controller) end))
  end
end

return grid
