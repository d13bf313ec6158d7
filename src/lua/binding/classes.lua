-- Builds class tables and the metatables of objects. A member is fetched from C# the first time a script names it.
local host = ...
local error, type, tostring, rawget, rawset, setmetatable = error, type, tostring, rawget, rawset, setmetatable
local ipairs, gmatch, globals = ipairs, string.gmatch, _G
local raising = host.raising
local resolve, describe, equal = raising(host.resolve), raising(host.describe, 1), raising(host.equal, 1)

-- As LuaMemberKind numbers them.
local METHOD, GETTER, SETTER, STATIC_GETTER, STATIC_SETTER, SPECIAL = 0, 1, 2, 3, 4, 5
local OPERATORS = { "__add", "__sub", "__mul", "__div", "__mod", "__unm", "__lt", "__le", "__len", "__call" }

local function callable(id, kind, name)
  local entry, results = resolve(id, kind, name)
  return entry and raising(entry, results)
end

-- Looks a member up and keeps it in `cache`.
local function fetch(cache, find, id, kind, name)
  if type(name) ~= "string" then return nil end
  local member = find(id, kind, name)
  if member then rawset(cache, name, member) end
  return member
end

local function refuse(name, key)
  error("'" .. name .. "." .. tostring(key) .. "' does not exist or cannot be set", 3)
end

function host.newMetatable(id, name, isValue)
  local methods, getters, setters = {}, {}, {}
  local getItem, setItem = callable(id, SPECIAL, "get[]"), callable(id, SPECIAL, "set[]")
  local getNamed, setNamed = callable(id, SPECIAL, "get[string]"), callable(id, SPECIAL, "set[string]")
  local metatable = { __metatable = name, __tostring = describe, __eq = isValue and equal or nil }

  function metatable.__index(self, key)
    local getter = getters[key]
    if not getter then
      local method = methods[key]
      if method then return method end
      getter = fetch(getters, resolve, id, GETTER, key)
    end
    if getter then
      local value, message = getter(self)
      if message then error(message, 2) end
      return value
    end
    local method = fetch(methods, callable, id, METHOD, key)
    if method then return method end
    local indexer = getItem
    if type(key) == "string" then indexer = getNamed end
    if indexer then return indexer(self, key) end
  end

  function metatable.__newindex(self, key, value)
    local setter = setters[key] or fetch(setters, resolve, id, SETTER, key)
    if setter then
      local _, message = setter(self, value)
      if message then error(message, 2) end
      return
    end
    local indexer = setItem
    if type(key) == "string" then indexer = setNamed end
    if indexer then return indexer(self, key, value) end
    refuse(name, key)
  end

  for _, operator in ipairs(OPERATORS) do
    metatable[operator] = callable(id, SPECIAL, operator)
  end
  return metatable
end

-- A nested type may come before the type around it, whose table then exists already.
local function tableAt(path)
  local found = globals
  for part in gmatch(path, "[^.]+") do
    if not rawget(found, part) then rawset(found, part, {}) end
    found = rawget(found, part)
  end
  return found
end

function host.newClass(id, name, constants)
  local class, getters, setters, construct = tableAt(name), {}, {}, nil
  for i = 1, #constants, 2 do
    rawset(class, constants[i], constants[i + 1])
  end

  return setmetatable(class, {
    __metatable = name,
    __tostring = function() return name end,
    __index = function(_, key)
      local getter = getters[key] or fetch(getters, callable, id, STATIC_GETTER, key)
      if getter then return getter() end
      return fetch(class, callable, id, METHOD, key)
    end,
    __newindex = function(_, key, value)
      local setter = setters[key] or fetch(setters, callable, id, STATIC_SETTER, key)
      if setter then return setter(value) end
      refuse(name, key)
    end,
    __call = function(_, ...)
      construct = construct or callable(id, SPECIAL, "new") or error("'" .. name .. "' cannot be constructed", 2)
      return construct(...)
    end,
  })
end
