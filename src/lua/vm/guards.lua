-- Closes the ways in which an honest mistake in plain Lua would take the process down. `host` holds the C# entries.
local host = ...
local error, pcall, type, rawset, getmetatable, setmetatable = error, pcall, type, rawset, getmetatable, setmetatable

-- Recursion through a coroutine or a gsub callback takes native stack, and the virtual machine does not watch that.
local MAX_DEPTH = 190
local TOO_DEEP = "stack overflow (too many nested coroutines and callbacks)"
local depth = 0

local function leave(outer, ...)
  depth = outer
  return ...
end

local function unwrap(ok, ...)
  if ok then return ... end
  error((...), 0)
end

local function counted(call, ...)
  if depth >= MAX_DEPTH then return false, TOO_DEEP end
  depth = depth + 1
  return leave(depth - 1, call(...))
end

local create, resume = coroutine.create, coroutine.resume

function coroutine.resume(thread, ...)
  if type(thread) ~= "thread" then return resume(thread) end
  return counted(resume, thread, ...)
end

function coroutine.wrap(body)
  local thread = create(body)
  return function(...) return unwrap(counted(resume, thread, ...)) end
end

local gsub = string.gsub

function string.gsub(text, pattern, replacement, limit)
  if type(replacement) == "string" then return gsub(text, pattern, replacement, limit) end
  return unwrap(counted(pcall, gsub, text, pattern, replacement, limit))
end

-- A finaliser can run inside any call that allocates, also one made from C#, so its errors must stop with it. The host
-- runs it as a call of its own, so that what it calls back finds the traceback handler even between the host's calls.
-- Scripts get a stand-in for the metatable, which passes on every field but __gc.
local rawproxy, finalise = newproxy, host.finalise

function newproxy(model)
  local proxy = rawproxy(model)
  if model == true then
    local metatable = getmetatable(proxy)
    local standIn = setmetatable({}, {
      __index = function(_, key)
        if key ~= "__gc" then return metatable[key] end
      end,
      __newindex = function(self, key, value) rawset(key == "__gc" and self or metatable, key, value) end,
    })
    metatable.__metatable = standIn
    metatable.__gc = function(self)
      local finaliser = standIn.__gc
      if finaliser then finalise(finaliser, self) end
    end
  end
  return proxy
end

-- The virtual machine does not check compiled chunks, and a damaged one can crash it: scripts load source text only.
local load, loadfile = load, loadfile

function _G.load(chunk, name, _, env) return load(chunk, name, "t", env) end
loadstring = _G.load

function _G.loadfile(file, _, env) return loadfile(file, "t", env) end

function dofile(file)
  local chunk, message = loadfile(file, "t")
  if not chunk then error(message, 2) end
  return chunk()
end
