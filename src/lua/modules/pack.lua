local native = ...
local unpack = unpack

return {
  pack = native.pack,
  unpack = function(bytes, format, position) return unpack(native.unpack(bytes, format, position)) end,
}
