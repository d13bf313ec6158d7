-- The three kinds of blur.
local language = require "core.language"
local modal = require "core.modal"
local panel = require "core.panel"
local stage = require "screens.gallery.stage"

local blur = {}

function blur.open(scope, parent)
  stage.show(scope, "Meshes")
  panel.onClick(scope:panel("effects/Blur", parent).open, function()
    modal.open({ title = language.text("effects.blur"), text = language.text("effects.modal"), height = 300 })
  end)
end

return blur
