-- The same picture as ../../love/main.lua draws.
local COUNT, WARM_UP, SECONDS = 5000, 2, 4
local now = require("socket.core").gettime

function main()
  LuaHelper.ShowTransitionView(false)
  local camera = Engine.SceneObject("camera"):AddComponent(Engine.Camera)
  camera.orthographic, camera.orthographicSize = true, 4.8
  camera:SetPosition(3.2, 4.8, -10)

  local picture
  LuaHelper.LoadAssetFromBundle("dot", "dot", Engine.Sprite, function(loaded) picture = loaded end, false)
  local sprites = {}
  for i = 1, COUNT do
    local made = Engine.SceneObject("sprite")
    made:AddComponent(Engine.SpriteRenderer).sprite = assert(picture)
    sprites[i] = made.transform
  end

  local start, frame, counted = now() + WARM_UP, 0, 0
  LuaHelper.RegisterFunc("Update", function()
    frame = frame + 1
    for i = 1, COUNT do
      sprites[i]:SetLocalPosition((i * 37 + frame) % 640 / 100, (i * 101 + frame) % 960 / 100, 0)
    end
    if now() > start then counted = counted + 1 end
    if now() > start + SECONDS then
      io.write("fps ", counted / (now() - start), "\n")
      io.flush()
      Engine.Application.Quit()
    end
  end)
end
