-- Tasks are coroutines that can wait for game time and for callbacks.
local task = {}

local stopped = setmetatable({}, { __mode = "k" })

local function continue(thread, ...)
  if stopped[thread] then return end
  local ok, message = coroutine.resume(thread, ...)
  if not ok then Debuger.LogError(debug.traceback(thread, tostring(message))) end
end

--- Runs a new coroutine up to its first wait, and returns it.
function task.run(thread, ...)
  continue(thread, ...)
  return thread
end

--- Starts a task that no scope owns.
function task.start(body, ...)
  return task.run(coroutine.create(body), ...)
end

--- The task never goes on from its wait.
function task.stop(thread)
  stopped[thread] = true
  LuaCoroutine.StopCoroutineByName(tostring(thread))
end

--- Waits for seconds of game time; with none, for the next frame.
function task.wait(seconds)
  local thread = coroutine.running()
  -- A wait of exactly 0 would be over within the same frame.
  LuaCoroutine.WaitForSeconds(thread, math.max(seconds or 0, 1e-6), tostring(thread))
  coroutine.yield()
end

--- Calls `begin(done)`, waits until `done` is called, and returns done's arguments.
function task.await(begin)
  local thread, waiting, answer = coroutine.running(), false, nil
  begin(function(...)
    if answer then return end
    answer = { count = select("#", ...), ... }
    if waiting then continue(thread) end
  end)
  if not answer then
    waiting = true
    coroutine.yield()
  end
  return unpack(answer, 1, answer.count)
end

--- The shell's ResumeCoroutine.
function task.resume(thread, elapsed)
  if elapsed then continue(thread) end
end

return task
