-- Sets an environment up. The host's functions never raise: unwinding Lua's error through managed frames would
-- corrupt the runtime. They answer (true, results...) or (false, message, level), and the error is raised here instead.
local host, object_meta = ...
local error, load, select, tostring, concat = error, load, select, tostring, table.concat

local function check(ok, ...)
    if not ok then
        error(...)
    end
    return ...
end

function print(...)
    local texts = {}
    for i = 1, select("#", ...) do
        texts[i] = tostring((select(i, ...)))
    end
    check(host("print", concat(texts, "\t")))
end

function import(name)
    return check(host("import", name))
end

table.insert(package.searchers, 2, function(name)
    local source, file = check(host("load", name))
    if not source then
        return "no module '" .. name .. "' among the game's scripts"
    end
    local chunk, problem = load(source, "@" .. file, "t")
    return chunk or error(problem, 0), file
end)

object_meta.__metatable = false
object_meta.__gc = function(object) host("release", object) end
object_meta.__newindex = function(object, key, value) return check(host("set", object, key, value)) end
object_meta.__call = function(object, ...) return check(host("invoke", object, ...)) end
object_meta.__eq = function(a, b) return check(host("equals", a, b)) end
object_meta.__tostring = function(object) return check(host("text", object)) end
object_meta.__index = function(object, key) return check(host("get", object, key)) end

-- The handler of every call from the host: it keeps the stack as it was at the error.
local traceback, pcall, type = debug.traceback, pcall, type
local function report(problem)
    if type(problem) ~= "string" then
        local readable, text = pcall(tostring, problem)
        problem = readable and text or "unreadable error"
    end
    return { problem, traceback(nil, 2) }
end

local function disconnect()
    host = function() return false, "the environment is closing" end
end

return report, disconnect
