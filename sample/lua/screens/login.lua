-- The launch: unpack on the first run, take an update if there is one, then offer to play.
local language = require "core.language"
local panel = require "core.panel"
local screens = require "core.screens"
local task = require "core.task"
local update = require "launch.update"

local login = {}

local TIP_SECONDS = 0.8

--- Names the step on the progress bar, and returns the function that moves the bar.
local function beginStep(view, textKey)
  view.status.text = language.text(textKey)
  view.count.text = ""
  view.bar.value = 0
  return function(share)
    -- An unpack goes on when another screen has taken this one's place.
    if LuaHelper.IsNull(view.bar) then return end
    view.bar.value = share
    view.count.text = string.format("%d%%", share * 100)
  end
end

local function unpackFirstRun(view)
  if not LuaHelper.CheckUnpack() then return end
  local onProgress = beginStep(view, "login.unpacking")
  local code, message = task.await(function(done) LuaHelper.StartUnpack(nil, onProgress, done) end)
  -- The game still runs, only loading more slowly: what is not unpacked is read from the package.
  if code ~= ErrorCode.SUCCESS then Debuger.LogWarning("The first-run unpack failed: " .. message) end
end

--- Returns whether an update was installed.
local function takeUpdate(view)
  beginStep(view, "login.checking")
  local patch = update.find()
  if not patch then return false end
  if not update.hasRoom() then
    screens.toast(language.text("login.no_room"))
    return false
  end

  local installed = update.download(patch, beginStep(view, "login.downloading"))
    and update.install(patch, beginStep(view, "login.installing"))
  if not installed then screens.toast(language.text("login.update_failed")) end
  return installed
end

local function launch(view)
  unpackFirstRun(view)
  if takeUpdate(view) then return LuaHelper.RestartGame() end

  view.progress:SetActive(false)
  view.play.sceneObject:SetActive(true)
  Debuger.Log("Title screen, version " .. Config.Version)
end

local function enterGame(scope, view)
  view.play.interactable = false
  LuaHelper.ShowTransitionView(true)
  scope:defer(function() LuaHelper.ShowTransitionView(false) end)
  task.wait(TIP_SECONDS)
  screens.open("map")
end

function login.open(scope)
  local view = scope:panel("login/Title")
  view.version.text = language.text("login.version", Config.Version)
  panel.onClick(view.play, function() scope:task(enterGame, scope, view) end)
  scope.back = function() end
  LuaHelper.PlayMusic("title")
  scope:task(launch, view)
end

return login
