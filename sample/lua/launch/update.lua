-- Updates from the server at Config.UpdateURL. The functions wait, so they are called from a task.
--   <UpdateVersionName>.json                       { "version": "1.0.002", "md5": "<what md5sum prints for the zip>" }
--   <UpdateName>/<UpdateVersionName>/<version>.zip   the files for the update folder
local cjson = require "cjson"
local task = require "core.task"

local update = {}

local ANSWER_SECONDS = 5
local ATTEMPTS = 3

--- The last part of a version in this build's line, as a number. Nothing else passes, so a version is safe in a path.
local function revision(version)
  local line, number = tostring(version):match("^(%d+%.%d+%.)(%d+)$")
  return line == Config.VersionBase:match("^%d+%.%d+%.") and tonumber(number)
end

--- The shell writes a file's digest without the leading zero of each byte.
local function unpadded(md5)
  return (md5:lower():gsub("%x%x", function(byte) return (byte:gsub("^0", "")) end))
end

local function isWhole(patch)
  return LuaHelper.GetFileMd5(patch.path) == patch.md5
end

local function askServer()
  return task.await(function(done)
    local url = Config.UpdateURL .. Config.UpdateVersionName .. ".json"
    LuaHelper.DownloadFile(url, "", nil, function(_, _, bytes) done(bytes) end)
    task.start(function()
      task.wait(ANSWER_SECONDS)
      done(nil)
    end)
  end)
end

--- The patch to a newer version; nil when there is none, or when no server gives a sensible answer.
function update.find()
  local answer = askServer()
  local offer = answer and cjson.decode(answer)
  if type(offer) ~= "table" or type(offer.md5) ~= "string" or not offer.md5:match("^%x+$") then return nil end
  local current = revision(Config.Version)
  if not current or (revision(offer.version) or 0) <= current then return nil end

  return {
    version = offer.version,
    md5 = unpadded(offer.md5),
    url = ("%s%s/%s/%s.zip"):format(Config.UpdateURL, Config.UpdateName, Config.UpdateVersionName, offer.version),
    path = ("%s/patch-%s.zip"):format(Config.TEMP_PATH, offer.version),
  }
end

function update.hasRoom()
  return Engine.SystemInformation.freeDiskSpace >= Config.Instance.MinNeedDiskSize
end

--- Returns whether the patch is on the device and has the digest that the server named. Each attempt resumes the last.
function update.download(patch, onProgress)
  for _ = 1, ATTEMPTS do
    if isWhole(patch) then return true end
    local code, message = task.await(function(done) LuaHelper.DownloadFile(patch.url, patch.path, onProgress, done) end)
    if code ~= ErrorCode.SUCCESS then Debuger.LogWarning("The download failed: " .. message) end
  end
  if isWhole(patch) then return true end

  LuaHelper.DeleteFile(patch.path)
  return false
end

--- Unpacks a downloaded patch, and returns whether that worked. It takes effect at the next restart.
function update.install(patch, onProgress)
  local code, message = task.await(function(done) LuaHelper.UnpackFile(patch.path, Config.UPDATE_DATA_PATH, onProgress, done) end)
  if code == ErrorCode.SUCCESS then
    -- Recorded only now: a start that finds no record discards the update folder and begins again.
    Config.Version = patch.version
    LuaHelper.UpdateFinish()
  else
    Debuger.LogWarning("The update could not be unpacked: " .. message)
  end
  LuaHelper.DeleteFile(patch.path)
  return code == ErrorCode.SUCCESS
end

return update
