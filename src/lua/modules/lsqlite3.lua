-- Databases and statements over SqliteModule's calls. Failures come back as SQLite's result codes; only misuse, and a
-- failure in the middle of a row iterator, raise errors.
local native = ...
local OK, ABORT, ROW, DONE = 0, 4, 100, 101

local sqlite = {
  OK = OK, ERROR = 1, ABORT = ABORT, BUSY = 5, LOCKED = 6, READONLY = 8, IOERR = 10, CORRUPT = 11, FULL = 13, CANTOPEN = 14,
  CONSTRAINT = 19, MISMATCH = 20, MISUSE = 21, RANGE = 25, NOTADB = 26, ROW = ROW, DONE = DONE,
  version = native.version,
}

local Database, Statement = {}, {}
Database.__index, Statement.__index = Database, Statement

local function handle(self)
  return self.handle or error("the database or statement is closed", 3)
end

local function isopen(self) return self.handle ~= nil end

local function release(self)
  if self.handle then native.close(self.handle) end
  self.handle = nil
  return OK
end

-- Statements. Parameters count from 1 and columns from 0, as in SQLite.

Statement.isopen, Statement.finalize = isopen, release

for name, call in pairs({
  bind = native.bind, bind_blob = native.bind_blob, step = native.step, reset = native.reset,
  columns = native.columns, get_name = native.name, get_value = native.value, bind_parameter_count = native.parameters,
}) do
  Statement[name] = function(self, ...) return call(handle(self), ...) end
end

local function bindEach(self, valueAt)
  for place = 1, self:bind_parameter_count() do
    local code = self:bind(place, valueAt(place))
    if code ~= OK then return code end
  end
  return OK
end

function Statement:bind_values(...)
  local values, count, wanted = { ... }, select("#", ...), self:bind_parameter_count()
  if count ~= wanted then error(("the statement takes %d values, not %d"):format(wanted, count), 2) end
  return bindEach(self, function(place) return values[place] end)
end

function Statement:bind_names(values)
  return bindEach(self, function(place)
    local name = native.parameter(handle(self), place)
    return values[name and name:match("^[:@$](.*)") or place]
  end)
end

local function eachColumn(self, read, byName)
  local row = {}
  for column = 0, self:columns() - 1 do
    row[byName and self:get_name(column) or column + 1] = read(self, column)
  end
  return row
end

function Statement:get_names() return eachColumn(self, self.get_name) end
function Statement:get_values() return eachColumn(self, self.get_value) end
function Statement:get_named_values() return eachColumn(self, self.get_value, true) end
function Statement:get_uvalues() return unpack(self:get_values(), 1, self:columns()) end

local function iterate(statement, read, finish)
  return function()
    local code = statement:step()
    if code == ROW then return read(statement) end
    local failure = code ~= DONE and statement.database:errmsg()
    finish(statement)
    if failure then error(failure, 2) end
  end
end

-- Databases.

Database.isopen = isopen

for _, name in ipairs({ "errcode", "errmsg", "changes", "last_insert_rowid" }) do
  Database[name] = function(self) return native[name](handle(self)) end
end

-- Returns the first statement and the text after it, or nil and the code.
function Database:prepare(sql)
  local code, prepared, rest = native.prepare(handle(self), sql)
  if not prepared then return nil, code end
  local statement = setmetatable({ handle = prepared, database = self }, Statement)
  self.statements[statement] = true
  return statement, rest
end

-- Runs every statement of the text. onRow(context, columns, values, names) stops it by returning anything but 0 or nil.
function Database:exec(sql, onRow, context)
  while true do
    local statement, rest = self:prepare(sql)
    if not statement then return rest end
    local code = statement:step()
    while code == ROW do
      local stop = onRow and (onRow(context, statement:columns(), statement:get_values(), statement:get_names()) or 0) ~= 0
      code = stop and ABORT or statement:step()
    end
    statement:finalize()
    if code ~= DONE then return code end
    if not rest:find("%S") then return OK end
    sql = rest
  end
end

function Database:close()
  for statement in pairs(self.statements) do statement:finalize() end
  return release(self)
end

-- Rows come as sequences, as tables by column name, or unpacked.
for name, read in pairs({ rows = Statement.get_values, nrows = Statement.get_named_values, urows = Statement.get_uvalues }) do
  Statement[name] = function(self) return iterate(self, read, self.reset) end
  Database[name] = function(self, sql) return iterate(self:prepare(sql) or error(self:errmsg(), 2), read, release) end
end

-- Returns the database, or nil, the code and a message.
function sqlite.open(path)
  local code, opened = native.open(path)
  local database = setmetatable({ handle = opened, statements = setmetatable({}, { __mode = "k" }) }, Database)
  if code == OK then return database end
  local message = database:errmsg()
  database:close()
  return nil, code, message
end

function sqlite.open_memory() return sqlite.open(":memory:") end

return sqlite
