-- The inbox and the chronicle of the realm, on two tabs. There is no server: both are made up.
local chronicle = require "mail.chronicle"
local inbox = require "mail.inbox"
local screens = require "core.screens"
local tabs = require "core.tabs"

local mail = {}

function mail.open(scope)
  local widgets = scope:panel("mail/Mail", screens.frame(scope, "mail.title"))
  inbox.show(scope, widgets.inbox)
  chronicle.show(scope, widgets.chronicle)
  tabs.show(scope, widgets.tabs, { "mail.inbox", "mail.chronicle" }, function(chosen)
    widgets.inbox.sceneObject:SetActive(chosen == 1)
    widgets.chronicle.sceneObject:SetActive(chosen == 2)
    widgets.hint:SetActive(chosen == 1)
  end)
end

return mail
