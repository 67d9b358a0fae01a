"""The build order to the airship and the economy model the tests replay.

The model reads only the tables: a new slot starts empty and gets the tutorial's
gifts; every other good is gathered from resource points or made in a workshop.
The player spends a fixed number of gathering actions per game day (some of them
on food and immunity), carries one small oxygen tank per day of exploring (the plan crafts
them), each resource point gives at most GHP gathers per regrowth, lands other
than the home camp are in reach from day 1, and workshops craft in parallel with
gathering, one batch at a time per building.
"""

import math
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)

import camp, world, tutorial, items  # noqa: E402

ASSUMPTIONS = [
    ("day_seconds", 480, "game seconds per day (Con0021 x 60)"),
    ("actions_per_day", 36, "gathering actions a player manages in one day (about one every 13 s)"),
    ("hunger_per_day", 160, "satiety lost per day (1 every 3 s)"),
    ("immunity_per_day", 60, "immunity lost per day (1 every 8 s)"),
    ("planned_days", 14, "the airship must be launchable by the end of this day (counted from 0)"),
]

# (earliest day, action, target, count). Actions: build, craft, research, repair.
PLAN = [
    (0, "build", "Arc100001", 1),
    (0, "build", "Arc100005", 1),
    (0, "build", "Arc100028", 1),
    (0, "craft", "Amg110003", 4),
    (0, "craft", "Amg301002", 1),
    (0, "craft", "Amg301003", 1),
    (1, "build", "Arc100016", 1),
    (1, "build", "Arc100012", 1),
    (1, "build", "Arc100033", 1),
    (1, "research", "Tec101001", 1),
    (1, "build", "Arc100030", 1),
    (1, "build", "Arc100031", 1),
    (1, "craft", "Amg303000", 3),
    (2, "research", "Tec401001", 1),
    (2, "research", "Tec301001", 1),
    (2, "build", "Arc100025", 1),
    (2, "build", "Arc100010", 1),
    (3, "research", "Tec402001", 1),
    (3, "build", "Arc100030", 1),
    (3, "build", "Arc100028", 1),
    (3, "craft", "Amg110001", 10),
    (4, "craft", "Amg110006", 4),
    (4, "craft", "Amg303000", 3),
    (4, "repair", "AirShip01", 1),
    (5, "research", "Tec411001", 1),
    (5, "craft", "Amg110005", 6),
    (6, "research", "Tec403001", 1),
    (6, "craft", "Amg110010", 3),
    (6, "repair", "AirShip04", 1),
    (7, "research", "Tec404001", 1),
    (7, "craft", "Amg303000", 4),
    (7, "craft", "Amg110008", 2),
    (7, "repair", "AirShip02", 1),
    (8, "craft", "Amg110009", 2),
    (8, "repair", "AirShip03", 1),
]


class Model:
    """Replays PLAN against the tables; raises ValueError when a step cannot be met."""

    def __init__(self):
        a = {k: v for k, v, _ in ASSUMPTIONS}
        self.day_seconds = a["day_seconds"]
        self.actions = a["actions_per_day"]
        self.hunger = a["hunger_per_day"]
        self.immunity = a["immunity_per_day"]
        self.planned = a["planned_days"]
        self.inv = {}
        self.built = {}
        self.researched = set()
        self.repaired = set()
        self.day = 0
        self.used = 0
        self.supply = {}
        self.free_at = {}
        self.ready = {}
        self.gathered = {}
        self.log = []
        self.recipes = {r["key"]: r for r in camp.RECIPES}
        self.buildings = {b["key"]: b for b in camp.BUILDINGS}
        self.science = {s["key"]: s for s in camp.SCIENCE}
        for _task, _prefix, _zh, _en, steps in tutorial.TASKS:
            for step in steps:
                for cell in step[2].split("|"):
                    if cell != "0":
                        item, n = cell.split(",")
                        self.add(item, int(n))
        self.new_day(0)

    # --- bookkeeping
    def add(self, item, n):
        self.inv[item] = self.inv.get(item, 0) + n

    def now(self):
        return self.day * self.day_seconds + self.used * self.day_seconds / self.actions

    def lands(self):
        return {"Land10000"} if self.day == 0 else {l[0] for l in world.LANDS}

    def food_actions(self):
        """Gathers a day costs to eat: the best satiety per gather first, then the best immunity for what is still missing."""
        best = {"1": (0.0, 0.0), "2": (0.0, 0.0)}
        for c in world.COLLECTIONS:
            if c["tool"] != "0" or not any(l in self.lands() for l, _ in c["areas"]):
                continue
            gain = {"1": 0.0, "2": 0.0}
            for item, count, pro in c["yields"]:
                food = next((i for i in items.ITEMS if i[0] == item and i[3] == 2), None)
                if food:
                    for t, p in zip(food[6].split("|"), food[7].split("|")):
                        code, value = p.split(",") if t == "301" else ("", "0")
                        if code in gain:
                            gain[code] += int(value) * count * pro / 10000
            for code in best:
                if gain[code] > best[code][0]:
                    best[code] = (gain[code], gain["2" if code == "1" else "1"])
        eat = math.ceil(self.hunger / best["1"][0])
        missing = max(0.0, self.immunity - eat * best["1"][1])
        return eat + math.ceil(missing / best["2"][0])

    def new_day(self, day):
        self.day = day
        self.used = self.food_actions()
        self.supply = {}
        for c in world.COLLECTIONS:
            if c["kind"] == 6:
                continue
            per = max(1, self.day_seconds // c["regrow"]) * c["ghp"]
            self.supply[c["key"]] = sum(n for land, n in c["areas"] if land in self.lands()) * per

    def advance_to(self, seconds):
        """Waits until the given game second; waiting spends the day's actions."""
        while self.now() < seconds - 1e-9:
            if seconds >= (self.day + 1) * self.day_seconds:
                if self.day + 1 > self.planned + 1:
                    raise ValueError("ran past the planned days")
                self.new_day(self.day + 1)
            else:
                self.used = max(self.used, (seconds - self.day * self.day_seconds) * self.actions / self.day_seconds)

    # --- producing goods
    def sources(self, item):
        out = []
        for c in world.COLLECTIONS:
            if c["kind"] == 6 or self.supply.get(c["key"], 0) <= 0:
                continue
            if c["tool"] != "0" and self.inv.get(c["tool"], 0) < 1:
                continue
            y = sum(n * p / 10000 for i, n, p in c["yields"] if i == item)
            if y > 0:
                out.append((y, c))
        return sorted(out, key=lambda t: -t[0])

    def gather(self, item, need):
        while self.inv.get(item, 0) < need - 1e-9:
            if self.used >= self.actions:
                self.new_day(self.day + 1)
                if self.day > self.planned:
                    raise ValueError(f"day {self.day}: still gathering {item}")
                continue
            found = self.sources(item)
            if not found:
                if any(item in [y[0] for y in c["yields"]] for c in world.COLLECTIONS):
                    self.used = self.actions
                    continue
                raise ValueError(f"no resource point yields {item}")
            _y, c = found[0]
            self.supply[c["key"]] -= 1
            self.used += 1
            for i, n, p in c["yields"]:
                if not i.startswith("Buff"):
                    self.add(i, n * p / 10000)
                    self.gathered[i] = self.gathered.get(i, 0) + n * p / 10000

    def recipe_for(self, item):
        for r in camp.RECIPES:
            if r["type"] != 7 and len(r["out"]) == 1 and r["out"][0][0] == item:
                return r
        return None

    def acquire(self, item, need):
        have = self.inv.get(item, 0)
        if have >= need - 1e-9:
            return
        gatherable = any(item in [y[0] for y in c["yields"]] for c in world.COLLECTIONS)
        recipe = None if gatherable else self.recipe_for(item)
        if recipe is None:
            self.gather(item, need)
            return
        lock = recipe.get("lock")
        if lock and lock not in self.researched:
            raise ValueError(f"{recipe['key']} needs research {lock}")
        shop = next((k for k, b in self.buildings.items() if b.get("type1") == recipe["type"] and b.get("main", k) == k), None)
        if not shop or self.built.get(shop, 0) < 1:
            raise ValueError(f"{recipe['key']} needs workshop kind {recipe['type']} built")
        out = recipe["out"][0][1]
        batches = math.ceil((need - have) / out)
        for cell in recipe["mat"].split("|"):
            mat, n = cell.split(",")
            self.acquire(mat, int(n) * batches)
        for cell in recipe["mat"].split("|"):
            mat, n = cell.split(",")
            self.inv[mat] -= int(n) * batches
        materials_ready = max([self.ready.get(c.split(",")[0], 0) for c in recipe["mat"].split("|")])
        start = max(self.now(), self.free_at.get(shop, 0), materials_ready)
        self.free_at[shop] = start + batches * recipe["time"] / self.built[shop]
        self.ready[item] = max(self.ready.get(item, 0), self.free_at[shop])
        self.add(item, batches * out)

    def pay(self, cells):
        """Pays a cost; crafted goods must be finished first, so the player waits for the last of them."""
        paid = []
        for cell in cells:
            if cell == "0":
                continue
            item, n = cell.split(",")
            if item == "Amg101001":
                continue
            self.acquire(item, int(n))
            self.inv[item] -= int(n)
            paid.append(item)
        self.advance_to(max([self.ready.get(i, 0) for i in paid] + [0]))

    # --- plan steps
    def build(self, key):
        b = self.buildings[key]
        if b.get("isopen", 1) != 1:
            raise ValueError(f"{key} is not open")
        if self.built.get(key, 0) >= b["maxn"]:
            raise ValueError(f"{key} is at its maximum count")
        unlock = b.get("unlock", "0")
        if unlock.startswith("Tec") and unlock not in self.researched:
            raise ValueError(f"{key} needs research {unlock}")
        if "," in unlock:
            other, n = unlock.split(",")
            if self.built.get(other, 0) < int(n):
                raise ValueError(f"{key} needs {n} x {other}")
        self.pay(b["req"].split("|"))
        self.built[key] = self.built.get(key, 0) + 1

    def research(self, key):
        s = self.science[key]
        kind, pre = s["pre"]
        for entry in pre:
            if entry == "0":
                continue
            if kind == 1 and entry not in self.researched:
                raise ValueError(f"{key} needs {entry}")
            if kind == 2:
                b, n = entry.split(",")
                if self.built.get(b, 0) < int(n):
                    raise ValueError(f"{key} needs {n} x {b}")
        self.advance_to(s["day"] * self.day_seconds)
        self.researched.add(key)

    def repair(self, key):
        part = next(p for p in camp.AIRSHIP if p[0] == key)
        self.pay(part[3].split("|"))
        self.repaired.add(key)

    def run(self):
        for day, action, target, count in PLAN:
            self.advance_to(day * self.day_seconds)
            for _ in range(count if action == "build" else 1):
                if action == "build":
                    self.build(target)
                elif action == "craft":
                    self.acquire(target, self.inv.get(target, 0) + count)
                elif action == "research":
                    self.research(target)
                elif action == "repair":
                    self.repair(target)
            self.log.append((day, action, target, count, self.day))
        if len(self.repaired) != len(camp.AIRSHIP):
            raise ValueError("the plan does not repair every airship part")
        if self.day > self.planned:
            raise ValueError(f"launch on day {self.day}, planned {self.planned}")
        return self.day


def _cost_text(cells):
    names = {i[0]: i[1] for i in items.ITEMS}
    return ", ".join(f"{names[c.split(',')[0]]} x{c.split(',')[1]}" for c in cells if c != "0") or "-"


def write_note(path):
    model = Model()
    launch = model.run()
    names = {i[0]: (i[1], i[2]) for i in items.ITEMS}
    lines = ["# Economy of the authored data", "",
             "Written by tools/authoring/build_data.py from the sources in tools/authoring; edit those and run it again.",
             "The data tests replay the build order below against the tables (tests/Game.Tests/data).", "",
             "## Buildings", "",
             "| id | name | kind/workshop | costs | makes (x8 per 8 s tick) | uses per tick | unlocked by | opens the way to | max |",
             "|---|---|---|---|---|---|---|---|---|"]
    for b in camp.BUILDINGS:
        out = _cost_text(b.get("out", "0").split("|")) if b["key"] != "Arc100042" else "ores for revival energy"
        opens = [x["key"] for x in camp.BUILDINGS if x.get("unlock", "0").split(",")[0] == b["key"]]
        opens += [s["key"] for s in camp.SCIENCE if s["pre"][0] == 2 and any(e.split(",")[0] == b["key"] for e in s["pre"][1])]
        if b.get("type1"):
            opens.append(f"{sum(1 for r in camp.RECIPES if r['type'] == b['type1'])} recipes")
        if b.get("next"):
            opens.append("level " + b["next"])
        lines.append(f"| {b['key']} | {b['zh']} ({b['en']}) | {b['type']}/{b.get('type1', 0)} | {_cost_text(b['req'].split('|'))} | "
                     f"{out} | {_cost_text(b.get('consume', '0').split('|'))} | {b.get('unlock', '0')} | {', '.join(opens) or '-'} | {b['maxn']} |")
    lines += ["", "The production tick multiplies outputs by 8 and takes inputs once; each camp resident breathes 1 oxygen per tick. "
              "People (土著人口) in a cost are a population threshold and are never paid.", "",
              "### Oxygen ranges and hit points", "",
              "Each oxygen building breathes over a square centred on it (its range is a 10 x 10 box scaled by half side / 5):", "",
              "| building | half side | square |", "|---|---|---|",
              "| Arc100001 oxygen generator | 10 | 20 x 20 |", "| Arc110001 oxygen generator, level 2 | 12.5 | 25 x 25 |",
              "| Arc120001 oxygen generator, level 3 | 15 | 30 x 30 |", "| Arc100002 oxygen tower | 7.5 | 15 x 15 |",
              "| Arc100003 oxygen dome | 20 | 40 x 40 |", "",
              "Every other building must stand with all four corners of its footprint (0.25 inside its edges) in oxygen ranges, and an",
              "oxygen building within 50 of the camp's origin. Buildings keep the hit points of the table (`BuildHP`); monsters of the",
              "home counter-attack wear them down, and a building at 0 is lost with its records.", "",
              "## Workshops and recipes", "", "| recipe | workshop kind | materials | product | seconds | needs |", "|---|---|---|---|---|---|"]
    for r in camp.RECIPES:
        prod = ", ".join(f"{names[o[0]][0]} x{o[1]}" + (f" ({o[2] // 100}%)" if o[2] < 10000 else "") for o in r["out"])
        mats = f"{r['mat']} idle natives" if r["type"] == 7 else _cost_text(r["mat"].split("|"))
        needs = ", ".join(r.get("locks", [r["lock"]] if "lock" in r else [])) or "-"
        lines.append(f"| {r['key']} {r['zh']} | {r['type']} | {mats} | {prod} | {r['time']} | {needs} |")
    lines += ["", "## Research", "", "| id | branch/slot | name | needs | from day | effect |", "|---|---|---|---|---|---|"]
    for s in camp.SCIENCE:
        lines.append(f"| {s['key']} | {s['cat']}/{s['slot']} {s['lv']} | {s['zh']} ({s['en']}) | {', '.join(s['pre'][1])} | {s['day']} | {s['end']} |")
    lines += ["", "## The airship", "", "| part | name | materials |", "|---|---|---|"]
    for key, zh, en, cond in camp.AIRSHIP:
        lines.append(f"| {key} | {zh} ({en}) | {_cost_text(cond.split('|'))} |")
    lines += ["", "## Survival", "",
              "- A day lasts 8 minutes (Con0021), 5 of them daylight (Con0022); seasons change every 10 days (Con0024).",
              "- Satiety starts at 100 (Con0030) and drops by 1 every 3 s: 160 a day. A berry bush gives 20 per gather, a roast 40.",
              "- Immunity starts at 200 and drops by 1 every 8 s: 60 a day. Berries (+2), mushrooms (+5), nutrition bars (+5), "
              "stew (+15) and immune serum (+40) restore it.",
              "- Away from an oxygen range the survivor breathes from tanks, 1 every 8 s; an empty tank is used up. The first tank "
              "(a gift, 60 = 8 minutes) runs low at the end of day 0, which starts the oxygen task; the tool bench makes more.",
              "- Health is lost to hunger, sickness or suffocation only from day 1 on, so day 0 is safe to learn in.",
              "- The first battery lights 300 s; the tool bench makes more from stone and fibre.", "",
              "## Path to the airship", "",
              "- Day 0: the tutorial's gifts pay for the oxygen generator and the solar panel; deadwood, fibre grass and rubble "
              "around the crash site pay for the tool bench, rope, a stone axe and a pickaxe.",
              "- Day 1: the first native arrives (only recruitable natives can come on day 1); a row house lets you recruit. "
              "Water collector and electrolyser come with task 12; build the forge and the cooking bench.",
              "- Days 2-3: electronics and metallurgy; a second forge and tool bench; iron from the veins of the desert and the "
              "craters, sand from the dunes, crystal from the irradiated waste.",
              "- Days 4-8: iron ingots and alloy for the hull (AirShip01), energy cells for the power core (AirShip04), "
              "then thrusters and navigation cores once airship engineering is researched on day 7.",
              "- Research costs are shown but not taken; what gates research is its day and its prerequisites.", "",
              "## Build order and economy check", "",
              "Model assumptions (the test reads this block):", "", "<!-- assumptions -->", "```"]
    for k, v, note in ASSUMPTIONS:
        lines.append(f"{k}\t{v}\t{note}")
    lines += ["```", "", "Build order (the test replays this block in order; day = earliest day of the step):", "", "<!-- plan -->", "```"]
    for day, action, target, count in PLAN:
        lines.append(f"{day}\t{action}\t{target}\t{count}")
    lines += ["```", "", f"Replayed result: every airship part is paid for by the end of day {launch} "
              f"(planned: day {model.planned}).", "", "| step | planned day | done on day |", "|---|---|---|"]
    for day, action, target, count, done in model.log:
        lines.append(f"| {action} {target} x{count} | {day} | {done} |")
    lines += ["", "Goods gathered over the whole plan (expected values):", "", "| good | amount |", "|---|---|"]
    for item, amount in sorted(model.gathered.items(), key=lambda t: -t[1]):
        lines.append(f"| {names[item][0]} ({item}) | {amount:.0f} |")
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        f.write("\n".join(lines) + "\n")
    return f"economy: airship paid by day {launch} of {model.planned}"
