-- The scripts' share of prelogin's design step. They read the compiled tables, and have none of their own to load.

local LuaDesignMgr = {}

local ready = false

function LuaDesignMgr.load_all_design()
    if ready then
        return
    end

    -- The bundle index has arrived by now. Unsorted, it would leave "download all companions" nothing to fetch.
    QOR.ABDnlMgr:AssetBundleSort()
    ready = true
end

function LuaDesignMgr.is_ready()
    return ready
end

return LuaDesignMgr
