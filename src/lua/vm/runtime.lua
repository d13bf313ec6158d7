-- What every state needs on the Lua side. `host` holds the C# entries, and takes the functions that C# calls.
local host = ...
local error, select, tostring, concat = error, select, tostring, table.concat
local FAILED = host.failed

-- A C# entry cannot raise an error: it returns FAILED and a message, and one of these wrappers raises it.
local function check(...)
  if ... == FAILED then
    error(select(2, ...), 2)
  end
  return ...
end

-- `results` is how many values the entry returns, where that is fixed; none and one are common and have faster forms.
function host.raising(entry, results)
  if results == 0 then
    return function(...)
      local _, message = entry(...)
      if message then error(message, 2) end
    end
  elseif results == 1 then
    return function(...)
      local result, message = entry(...)
      if message then error(message, 2) end
      return result
    end
  end
  return function(...) return check(entry(...)) end
end

local log, search = host.raising(host.log), host.raising(host.search)

function print(...)
  local texts = {}
  for i = 1, select("#", ...) do
    texts[i] = tostring((select(i, ...)))
  end
  log(concat(texts, "\t"))
end

table.insert(package.loaders, 2, function(name)
  return search(name) or "\n\tno module '" .. name .. "' in the script packages"
end)

-- Which module a name means must not depend on the folder that the program was started from.
package.path = package.path:gsub("%./%?%.lua;", "")
package.cpath = package.cpath:gsub("%./%?%.so;", "")

local cpath, searchpath, loadlib = package.cpath, package.searchpath, package.loadlib

function host.openLibrary(name, opener)
  local path = searchpath(name, cpath) or error("the native module '" .. name .. "' is not installed", 0)
  return assert(loadlib(path, opener))(name)
end

-- C# reads and writes tables through these, in a protected call, because a metamethod may raise.
return function(t, key) return t[key] end, function(t, key, value) t[key] = value end
