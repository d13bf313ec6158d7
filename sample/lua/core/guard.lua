-- Every function that is handed to the shell goes through guard(), so that its error is logged and what called it goes on.
local function report(message)
  Debuger.LogError(debug.traceback(tostring(message), 2))
end

local function results(ok, ...)
  if ok then return ... end
end

--- Returns a function that calls `action` and logs its error, with a traceback.
return function(action)
  return function(...) return results(xpcall(action, report, ...)) end
end
