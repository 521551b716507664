-- Rates a plane. The argument is the game's PlaneProperty message; the results are a rating and its grade.
local grades = { { 900, "S" }, { 780, "A" }, { 640, "B" }, { 500, "C" } }

local function grade_of(rating)
    for _, grade in ipairs(grades) do
        if rating >= grade[1] then
            return grade[2]
        end
    end
    return "D"
end

return function(plane)
    local flight = plane.MaxSpeed * 0.1 + plane.RotateSpeed * 2 + plane.Acceleration * 1.5
    local endurance = plane.MaxEnergy * 0.35 + plane.CannonDmgReduce * 300
    local rating = math.floor(flight + endurance + plane.PlaneLevel * 12 + 0.5)
    return rating, grade_of(rating)
end
