-- The same picture as ../orvin/lua/main.lua draws.
local COUNT, WARM_UP, SECONDS = 5000, 2, 4
local now = love.timer.getTime
local picture, start
local frame, counted = 0, 0

function love.load()
  love.window.setMode(640, 960, { vsync = 0 })
  love.timer.sleep = function() end
  picture, start = love.graphics.newImage("dot.png"), now() + WARM_UP
end

function love.draw()
  frame = frame + 1
  for i = 1, COUNT do
    love.graphics.draw(picture, (i * 37 + frame) % 640 - 8, (i * 101 + frame) % 960 - 8)
  end
  if now() > start then counted = counted + 1 end
  if now() > start + SECONDS then
    print("fps " .. counted / (now() - start))
    love.event.quit()
  end
end
