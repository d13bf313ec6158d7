-- What the controllers of all lists share: the item views, kept in the order in which the list recycles them.
-- A list is started with a source: { template = path, create = function(view) end, fill = function(view, index) end }.
-- A view is the widgets of a copy of the template; `rect` is its rect transform and `index` the item that it shows.
local guard = require "core.guard"
local panel = require "core.panel"

local Pool = {}
Pool.__index = Pool

local WHEEL_STEP = 90

function Pool.new(scope, list, content, source)
  local template = scope:load(source.template, Engine.SceneObject)
  local pool = { scope = scope, list = list, content = content, source = source, template = template, views = {} }
  return setmetatable(pool, Pool)
end

--- Makes views until there are `count`, and returns the rect transforms of all.
function Pool:reserve(count)
  local rects = {}
  for i = 1, math.max(count, #self.views) do
    if not self.views[i] then
      local view = panel.copy(self.template, self.content)
      view.rect = view.root.transform
      if self.source.create then self.source.create(view) end
      self.views[i] = view
    end
    rects[i] = self.views[i].rect
  end
  return rects
end

function Pool:fill(view, index)
  view.index = index
  self.source.fill(view, index)
end

--- Follows the list as it recycles rows of `columns` views; each moved view goes to `show(view, index)`.
function Pool:follow(columns, show)
  local views = self.views
  self.list.onLoopFront = guard(function(row)
    self.hasRecycled = true
    for column = 1, columns do
      table.insert(views, (table.remove(views, 1)))
      show(views[#views], (row - 1) * columns + column)
    end
  end)
  self.list.onLoopBack = guard(function(row)
    self.hasRecycled = true
    for column = columns, 1, -1 do
      table.insert(views, 1, table.remove(views))
      show(views[1], (row - 1) * columns + column)
    end
  end)
end

local function isPointedAt(list)
  local graphic = Engine.UI.EventSystem.GraphicAt(Engine.Input.mousePosition)
  return graphic and graphic.transform:IsWithin(list.transform)
end

--- Recycles all the rows that are due. By itself a list recycles one row a step, and none in a tween.
function Pool:catchUp(controller)
  for _ = 1, #self.views do
    self.hasRecycled = false
    controller.recycle()
    if not self.hasRecycled then break end
  end
end

--- Looks after the list in every frame, with the controller's own ways to `recycle` one row, to `settle` into range after a
--- turn of the wheel, and to `fit` the pool to a view of some height.
function Pool:tend(controller)
  local list, fittedHeight = self.list, nil
  local function step()
    if not list.isRunning then return end
    local height = list:GetRectHeight()
    if height ~= fittedHeight then
      fittedHeight = height
      controller.fit(height)
    end

    local notches = Engine.Input.wheel.y
    if notches ~= 0 and isPointedAt(list) then
      list:MoveDistance(Engine.Vector2(0, -notches * WHEEL_STEP))
      controller.settle()
    end

    self:catchUp(controller)
  end
  step()
  self.scope:everyFrame(step)
end

--- `recycle` and `settle` for a TavikScrollRect of any kind.
function Pool.scrollRectController(list)
  return {
    recycle = function()
      -- The check goes by the bounds as last measured.
      list:GetBounds()
      list:ResetLoopPosition()
    end,
    settle = function()
      list:Clean()
      list:TweenBack()
    end,
  }
end

return Pool
