-- Functions that the binder's links call when a widget is clicked, for developers who try the binder editor.

local BinderSamples = {}

local clicks = 0

--- Logs a greeting with the name of the object that was clicked.
function BinderSamples.Greet(sender, greeting)
    BLUA.Log(string.format("binder: %s says %s", sender and sender.Name or "?", greeting or ""))
end

--- Counts the clicks that reached it.
function BinderSamples.Count()
    clicks = clicks + 1
    BLUA.Log(string.format("binder: %d clicks", clicks))
end

return BinderSamples
