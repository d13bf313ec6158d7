-- The start module. The shell runs this file and then calls main(), at every start and restart.
local guard = require "core.guard"

-- Even the requires run guarded, like every function that the sample hands to the shell.
main = guard(function()
  local language = require "core.language"
  local screens = require "core.screens"
  local task = require "core.task"

  ResumeCoroutine = task.resume
  for name, handler in pairs({
    [LuaEventDefine.UPDATE] = screens.update,
    [LuaEventDefine.ESCAPE] = screens.back,
    [LuaEventDefine.SHUT_DOWN] = screens.close,
    [LuaEventDefine.GET_LANG] = language.text,
    [LuaEventDefine.GET_GAME_TIPS] = language.tip,
  }) do
    LuaHelper.RegisterFunc(name, guard(handler))
  end

  math.randomseed(os.time())
  LuaHelper.LoadConfig()
  language.start(os.getenv("SAMPLE_LANGUAGE"))
  screens.open(os.getenv("SAMPLE_SCREEN") or "login")
  LuaHelper.ShowTransitionView(false)
  LuaHelper.GameReady()
end)
