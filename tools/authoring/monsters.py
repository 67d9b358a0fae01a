"""The land monsters: flat SVG parts (Art/MonsterParts), two-sided skeletons in our format (Skeletons/{kind}Rig and
{kind}Rig_Back) and the templates named by the monster table's PrefabName (Prefabs/{kind}).

Three body plans share their bones: four-legged beasts, two-legged hulks and a winged moth. Each kind is drawn at
its own size beside the 1.7-unit survivor (1 unit = 100 sprite pixels) and in its own colours; the front faces left
(the actor mirrors it), the back shows the rump. Every kind carries the idle, walk, strike and collapse of the
monster convention "{kind}_Idle", "{kind}_Walk", "{kind}_Back_Walk", "{kind}_Attack", "{kind}_Back_Attack",
"{kind}_Died", the standing kinds their own idles, and the land-variant kind its four looks, each animation of a
look putting on that look's body and head. The arena's "mantis" is a blade-armed biped whose template carries
"Toggle" and no roaming brain: the arena gives it its own. Run from the repository root: python3 tools/authoring/monsters.py
"""

import json
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)

import prefabs  # noqa: E402
from world_art import INK, W, THIN, ellipse, path, rect, shade, svg, write, write_atlas_json  # noqa: E402

ROOT = os.path.join(HERE, "..", "..")
SKELETONS = os.path.join(ROOT, "assets", "Resources", "Skeletons")
ATLAS = "MonsterParts"
IGNORE_RAYCAST = 2

# kind -> (plan, height in units, body colour, accent, extra)
KINDS = {
    "AMM100001": ("quad", 0.6, "#f4d03f", "#fdebd0", "fluff"),     # puff hopper
    "AMM100002": ("quad", 1.0, "#5b2c6f", "#a569bd", "spikes"),    # night crawler
    "AMM100003": ("quad", 1.0, "#d4ac0d", "#7e5109", "sting"),     # sand scorpion
    "AMM100004": ("moth", 1.0, "#76448a", "#d7bde2", None),        # spore moth
    "AMM100005": ("quad", 0.6, "#58d68d", "#1d8348", "glow"),      # glow rat
    "AMM100047": ("quad", 1.0, "#ca6f1e", "#f0b27a", "frill"),     # dune lizard
    "AMM100048": ("quad", 2.5, "#6e7f80", "#aab7b8", "rocks"),     # rockback
    "AMM100059": ("biped", 3.0, "#4a235a", "#e74c3c", "ember"),    # meteor golem
    "AMM100084": ("biped", 2.5, "#5dade2", "#d6eaf8", "crystal"),  # crystal warden
    "AMM100105": ("quad", 1.8, "#7d6608", "#b7950b", "mane"),      # mutant beast
    "AMM109104": ("quad", 0.8, "#e59866", "#fae5d3", "fluff"),     # stray cub
    "mantis": ("biped", 2.8, "#52be80", "#d4efdf", "blades"),     # arena mantis
}
ARENA = "mantis"

# The land-variant kind's four looks, by land: home and forest, desert, tundra, crater.
LOOKS = {1: ("#7d6608", "#b7950b"), 2: ("#6c3483", "#bb8fce"), 3: ("#aeb6bf", "#eaf2f8"), 4: ("#a04000", "#e59866")}
LAND_VARIANT = "AMM100105"
PAIR_KINDS = ("AMM100047", "AMM100048")
GOLEM = "AMM100059"


def px(units):
    return max(4, int(round(units * 100)))


# --- parts -----------------------------------------------------------------------------------------------------

def body_part(w, h, fill, accent, extra, back=False):
    body = ellipse(w / 2, h / 2, w / 2 - 4, h / 2 - 4, fill)
    body += ellipse(w / 2, h * 0.62, w * 0.32, h * 0.2, accent, stroke="", extra='opacity="0.6"')
    if extra == "spikes" or extra == "rocks":
        n = 4 if extra == "spikes" else 3
        for i in range(n):
            cx = w * (0.25 + 0.5 * i / max(1, n - 1))
            top = 4 if extra == "spikes" else 2
            col = accent if extra == "spikes" else shade(accent, -0.2)
            body = path(f"M{cx - w * 0.08:.1f} {h * 0.3:.1f} L{cx:.1f} {top} L{cx + w * 0.08:.1f} {h * 0.3:.1f} Z", col) + body
    if extra == "glow":
        body += ellipse(w * 0.5, h * 0.4, w * 0.12, h * 0.1, "#abebc6", stroke=THIN)
    if extra == "mane":
        body = path(f"M{w * 0.1:.1f} {h * 0.5:.1f} Q{w * 0.2:.1f} 2 {w * 0.45:.1f} {h * 0.3:.1f} Z", accent) + body
    if back:
        body += path(f"M{w / 2:.1f} {h * 0.2:.1f} L{w / 2:.1f} {h * 0.8:.1f}", "none", THIN)
    return svg(w, h, body)


def head_part(w, h, fill, accent, extra):
    body = ""
    if extra in ("fluff", "glow", "mane"):  # ears
        body += ellipse(w * 0.62, h * 0.18, w * 0.14, h * 0.18, accent)
    if extra == "frill":
        body += path(f"M{w * 0.6:.1f} {h * 0.9:.1f} L{w - 3:.1f} {h * 0.1:.1f} L{w - 3:.1f} {h * 0.9:.1f} Z", accent)
    body += ellipse(w / 2, h / 2, w / 2 - 4, h / 2 - 4, fill)
    body += ellipse(w * 0.32, h * 0.42, w * 0.1, h * 0.12, "#ffffff", stroke=THIN)
    body += ellipse(w * 0.3, h * 0.44, w * 0.045, h * 0.055, INK, stroke="")
    body += path(f"M{w * 0.12:.1f} {h * 0.68:.1f} Q{w * 0.25:.1f} {h * 0.78:.1f} {w * 0.4:.1f} {h * 0.68:.1f}", "none", THIN)
    return svg(w, h, body)


def rump_part(w, h, fill, accent):
    return svg(w, h, ellipse(w / 2, h / 2, w / 2 - 4, h / 2 - 4, fill) + ellipse(w / 2, h * 0.3, w * 0.2, h * 0.14, accent, stroke=THIN))


def leg_part(w, h, fill, dark=False):
    colour = shade(fill, -0.3) if dark else shade(fill, -0.12)
    return svg(w, h, rect(3, 3, w - 6, h - 6, colour, r=(w - 6) // 2) + rect(2, h - 12, w - 4, 9, INK, r=3, stroke=""))


def tail_part(w, h, fill, accent, extra):
    if extra == "sting":
        return svg(w, h, path(f"M4 {h - 6} Q{w * 0.9:.1f} {h - 4} {w * 0.8:.1f} 8 L{w - 4} 4 L{w * 0.6:.1f} 12 "
                              f"Q{w * 0.65:.1f} {h * 0.7:.1f} 4 {h * 0.7:.1f} Z", accent))
    return svg(w, h, path(f"M4 {h * 0.4:.1f} Q{w * 0.7:.1f} {h * 0.1:.1f} {w - 4} {h * 0.5:.1f} Q{w * 0.6:.1f} {h * 0.8:.1f} 4 {h * 0.7:.1f} Z",
                          shade(fill, -0.1)))


def wing_part(w, h, fill, accent):
    return svg(w, h, path(f"M4 {h - 4} Q{w * 0.2:.1f} 4 {w - 4} 6 Q{w * 0.8:.1f} {h * 0.7:.1f} 4 {h - 4} Z", accent)
               + ellipse(w * 0.55, h * 0.4, w * 0.12, h * 0.12, fill, stroke=THIN))


def torso_part(w, h, fill, accent, extra, back=False):
    body = rect(4, 4, w - 8, h - 8, fill, r=w // 5)
    if extra == "crystal":
        body += path(f"M{w * 0.3:.1f} {h * 0.2:.1f} L{w * 0.5:.1f} 6 L{w * 0.7:.1f} {h * 0.2:.1f} L{w * 0.5:.1f} {h * 0.5:.1f} Z", accent)
    else:
        for i in range(3):
            body += ellipse(w * (0.3 + 0.2 * i), h * (0.35 + 0.15 * (i % 2)), w * 0.07, h * 0.05, accent, stroke=THIN)
    if back:
        body += path(f"M{w / 2:.1f} 10 L{w / 2:.1f} {h - 10:.1f}", "none", THIN)
    return svg(w, h, body)


def mantis_torso(w, h, fill, accent, back=False):
    body = ellipse(w / 2, h * 0.55, w * 0.3, h / 2 - 6, fill)
    for i in range(3):
        body += path(f"M{w * 0.24:.1f} {h * (0.4 + 0.16 * i):.1f} Q{w / 2:.1f} {h * (0.46 + 0.16 * i):.1f} {w * 0.76:.1f} {h * (0.4 + 0.16 * i):.1f}",
                     "none", THIN)
    if not back:
        body += ellipse(w / 2, h * 0.3, w * 0.14, h * 0.12, accent, stroke=THIN)
    return svg(w, h, body)


def mantis_head(w, h, fill, accent, back=False):
    body = path(f"M{w * 0.4:.1f} {h * 0.3:.1f} Q{w * 0.2:.1f} 2 2 6", "none", W)
    body += path(f"M{w * 0.6:.1f} {h * 0.3:.1f} Q{w * 0.8:.1f} 2 {w - 2:.1f} 6", "none", W)
    body += path(f"M4 {h * 0.35:.1f} L{w - 4:.1f} {h * 0.35:.1f} L{w / 2:.1f} {h - 4:.1f} Z", fill)
    if not back:
        body += ellipse(w * 0.22, h * 0.42, w * 0.16, h * 0.14, "#f9e79f", stroke=THIN)
        body += ellipse(w * 0.78, h * 0.42, w * 0.16, h * 0.14, "#f9e79f", stroke=THIN)
        body += ellipse(w * 0.22, h * 0.44, w * 0.05, h * 0.05, INK, stroke="")
        body += ellipse(w * 0.78, h * 0.44, w * 0.05, h * 0.05, INK, stroke="")
    return svg(w, h, body)


def mantis_blade(w, h, fill, accent, dark=False):
    colour = shade(fill, -0.3) if dark else shade(fill, -0.1)
    blade = path(f"M{w / 2:.1f} 4 L{w - 3:.1f} {h * 0.45:.1f} L{w / 2:.1f} {h - 3:.1f} L3 {h * 0.45:.1f} Z", colour)
    blade += path(f"M{w / 2:.1f} {h * 0.2:.1f} L{w / 2:.1f} {h * 0.85:.1f}", "none", THIN)
    return svg(w, h, blade + path(f"M3 {h * 0.45:.1f} L{w / 2:.1f} {h * 0.6:.1f}", accent, THIN))


def hulk_head(w, h, fill, accent, back=False):
    body = rect(4, 4, w - 8, h - 8, fill, r=w // 4)
    if not back:
        body += rect(w * 0.15, h * 0.35, w * 0.7, h * 0.2, accent, r=4, stroke=THIN)
    return svg(w, h, body)


# --- bones, slots and animations -----------------------------------------------------------------------------------

def rot(*pairs):
    return [{"time": t, "angle": a} for t, a in pairs]


def move(*triples):
    return [{"time": t, "x": x, "y": y} for t, x, y in triples]


def sc(*pairs):
    return [{"time": t, "x": 1, "y": y} for t, y in pairs]


def quad(k):
    """Four legs, a body, a head in front (to the left) and a tail; bone lengths in units times k."""
    bones = [
        {"name": "root"},
        {"name": "body", "parent": "root", "y": 0.52 * k},
        {"name": "head", "parent": "body", "x": -0.42 * k, "y": 0.14 * k},
        {"name": "tail", "parent": "body", "x": 0.4 * k, "y": 0.05 * k},
        {"name": "leg_fb", "parent": "body", "x": -0.22 * k, "y": -0.08 * k},
        {"name": "leg_bb", "parent": "body", "x": 0.26 * k, "y": -0.08 * k},
        {"name": "leg_ff", "parent": "body", "x": -0.3 * k, "y": -0.1 * k},
        {"name": "leg_bf", "parent": "body", "x": 0.18 * k, "y": -0.1 * k},
    ]
    return bones


def quad_parts(kind, k, fill, accent, extra, look=None):
    suffix = str(look) if look else ""
    return {
        "body" + suffix: (px(0.92 * k), px(0.52 * k), body_part(px(0.92 * k), px(0.52 * k), fill, accent, extra)),
        "head" + suffix: (px(0.42 * k), px(0.38 * k), head_part(px(0.42 * k), px(0.38 * k), fill, accent, extra)),
    }


def write_quad(kind, k, fill, accent, extra):
    parts = {}
    looks = LOOKS if kind == LAND_VARIANT else {None: (fill, accent)}
    for look, (f, a) in looks.items():
        parts.update(quad_parts(kind, k, f, a, extra, look))
    parts["rump"] = (px(0.7 * k), px(0.52 * k), rump_part(px(0.7 * k), px(0.52 * k), fill, accent))
    parts["leg"] = (px(0.13 * k), px(0.36 * k), leg_part(px(0.13 * k), px(0.36 * k), fill))
    parts["legfar"] = (px(0.13 * k), px(0.36 * k), leg_part(px(0.13 * k), px(0.36 * k), fill, dark=True))
    parts["tail"] = (px(0.4 * k), px(0.4 * k), tail_part(px(0.4 * k), px(0.4 * k), fill, accent, extra))
    for name, (_, _, text) in parts.items():
        write(ATLAS, f"{kind}_{name}", text)
    first = "1" if kind == LAND_VARIANT else ""
    place = {
        "body": ("body" + first, 0, 0), "head": ("head" + first, -0.08 * k, 0.02 * k), "tail": ("tail", 0.16 * k, 0.08 * k),
        "leg_fb": ("legfar", 0, -0.16 * k), "leg_bb": ("legfar", 0, -0.16 * k),
        "leg_ff": ("leg", 0, -0.16 * k), "leg_bf": ("leg", 0, -0.16 * k), "rump": ("rump", 0, 0),
    }
    front_order = ["tail", "leg_fb", "leg_bb", "body", "head", "leg_ff", "leg_bf"]
    back_order = ["head", "leg_fb", "leg_bb", "leg_ff", "leg_bf", "tail", "rump"]

    def skin(order):
        out = {}
        for slot in order:
            attachment, x, y = place[slot]
            entry = {}
            names = [attachment]
            if kind == LAND_VARIANT and slot in ("body", "head"):
                names = [slot + str(n) for n in LOOKS]
            for n in names:
                entry[n] = {"sprite": f"{kind}_{n}", "x": round(x, 3), "y": round(y, 3)}
            out[slot] = entry
        return out

    def slots(order):
        return [{"name": s, "bone": "body" if s == "rump" else s, "attachment": place[s][0]} for s in order]

    p = 0.7 if k < 1.5 else 1.0
    legs = lambda amp: {  # noqa: E731
        "leg_ff": {"rotate": rot((0, amp), (p / 2, -amp), (p, amp))},
        "leg_bb": {"rotate": rot((0, amp), (p / 2, -amp), (p, amp))},
        "leg_fb": {"rotate": rot((0, -amp), (p / 2, amp), (p, -amp))},
        "leg_bf": {"rotate": rot((0, -amp), (p / 2, amp), (p, -amp))},
        "body": {"translate": move((0, 0, 0), (p / 4, 0, 0.04 * k), (p / 2, 0, 0), (3 * p / 4, 0, 0.04 * k), (p, 0, 0))},
    }
    walk = {"duration": p, "bones": dict(legs(26), head={"rotate": rot((0, 3), (p / 2, -3), (p, 3))},
                                         tail={"rotate": rot((0, -8), (p / 2, 8), (p, -8))})}
    idle = {"duration": 1.8, "bones": {"body": {"scale": sc((0, 1), (0.9, 1.04), (1.8, 1))},
                                       "head": {"rotate": rot((0, 0), (0.9, -5), (1.8, 0))},
                                       "tail": {"rotate": rot((0, 0), (0.9, 12), (1.8, 0))}}}
    lunge = {"duration": 0.6, "bones": {
        "root": {"translate": move((0, 0, 0), (0.2, 0.08 * k, 0), (0.32, -0.3 * k, 0.04 * k), (0.6, 0, 0))},
        "head": {"rotate": rot((0, 0), (0.2, 12), (0.32, -18), (0.6, 0))},
        "body": {"rotate": rot((0, 0), (0.2, -6), (0.32, 8), (0.6, 0))},
        "leg_ff": {"rotate": rot((0, 0), (0.32, -30), (0.6, 0))},
        "tail": {"rotate": rot((0, 0), (0.2, 30 if extra == "sting" else 10), (0.32, -40 if extra == "sting" else -10), (0.6, 0))}},
        "events": [{"time": 0.32, "name": "hit", "int": 1}]}
    died = {"duration": 1.0, "bones": {
        "root": {"rotate": rot((0, 0), (0.15, -8), (0.6, 80), (1.0, 90))},
        "body": {"translate": move((0, 0, 0), (0.15, 0.05 * k, 0.05 * k), (1.0, 0, -0.3 * k))},
        "leg_ff": {"rotate": rot((0, 0), (1.0, 50))}, "leg_bf": {"rotate": rot((0, 0), (1.0, 40))},
        "leg_fb": {"rotate": rot((0, 0), (1.0, -40))}, "leg_bb": {"rotate": rot((0, 0), (1.0, -30))},
        "head": {"rotate": rot((0, 0), (1.0, 25))}}}
    rest = {"duration": 2.4, "bones": {"body": {"translate": move((0, 0, -0.14 * k), (2.4, 0, -0.14 * k)),
                                                "scale": sc((0, 1), (1.2, 1.03), (2.4, 1))},
                                       "head": {"rotate": rot((0, 10), (2.4, 10))},
                                       "leg_ff": {"rotate": rot((0, -70), (2.4, -70))}, "leg_fb": {"rotate": rot((0, -70), (2.4, -70))},
                                       "leg_bf": {"rotate": rot((0, 70), (2.4, 70))}, "leg_bb": {"rotate": rot((0, 70), (2.4, 70))}}}
    rise = {"duration": 0.8, "bones": {"body": {"translate": move((0, 0, -0.14 * k), (0.5, 0, 0.04 * k), (0.8, 0, 0))},
                                       "head": {"rotate": rot((0, 10), (0.4, -20), (0.8, 0))},
                                       "leg_ff": {"rotate": rot((0, -70), (0.5, 0))}, "leg_fb": {"rotate": rot((0, -70), (0.5, 0))},
                                       "leg_bf": {"rotate": rot((0, 70), (0.5, 0))}, "leg_bb": {"rotate": rot((0, 70), (0.5, 0))}}}
    front = {"_Idle": idle, "_Walk": walk, "_Attack": lunge, "_Died": died}
    back = {"_Back_Walk": {"duration": p, "bones": legs(18)},
            "_Back_Attack": {"duration": 0.6, "bones": {"root": {"translate": move((0, 0, 0), (0.2, 0, -0.06 * k), (0.32, 0, 0.12 * k), (0.6, 0, 0))},
                                                         "tail": {"rotate": rot((0, 0), (0.32, 25), (0.6, 0))}},
                             "events": [{"time": 0.32, "name": "hit", "int": 1}]}}
    if kind in PAIR_KINDS:
        front.update({"_Idle01": idle, "_Idle02": rest, "_Idle03": rise})
    finish(kind, quad(k), slots(front_order), skin(front_order), front, slots(back_order), skin(back_order), back)


def biped(k):
    return [
        {"name": "root"},
        {"name": "hip", "parent": "root", "y": 0.42 * k},
        {"name": "torso", "parent": "hip"},
        {"name": "head", "parent": "torso", "y": 0.36 * k},
        {"name": "arm_b", "parent": "torso", "x": 0.2 * k, "y": 0.3 * k},
        {"name": "arm_f", "parent": "torso", "x": -0.2 * k, "y": 0.3 * k},
        {"name": "leg_b", "parent": "hip", "x": 0.1 * k},
        {"name": "leg_f", "parent": "hip", "x": -0.1 * k},
    ]


def write_biped(kind, k, fill, accent, extra):
    if extra == "blades":
        parts = {
            "torso": (0.5, 0.42, lambda w, h: mantis_torso(w, h, fill, accent)),
            "torsoback": (0.5, 0.42, lambda w, h: mantis_torso(w, h, fill, accent, back=True)),
            "head": (0.3, 0.26, lambda w, h: mantis_head(w, h, fill, accent)),
            "headback": (0.3, 0.26, lambda w, h: mantis_head(w, h, fill, accent, back=True)),
            "arm": (0.16, 0.4, lambda w, h: mantis_blade(w, h, fill, accent)),
            "armfar": (0.16, 0.4, lambda w, h: mantis_blade(w, h, fill, accent, dark=True)),
            "leg": (0.17, 0.42, lambda w, h: leg_part(w, h, fill)),
            "legfar": (0.17, 0.42, lambda w, h: leg_part(w, h, fill, dark=True)),
        }
    else:
        parts = {
            "torso": (0.5, 0.42, lambda w, h: torso_part(w, h, fill, accent, extra)),
            "torsoback": (0.5, 0.42, lambda w, h: torso_part(w, h, fill, accent, extra, back=True)),
            "head": (0.3, 0.26, lambda w, h: hulk_head(w, h, fill, accent)),
            "headback": (0.3, 0.26, lambda w, h: hulk_head(w, h, fill, accent, back=True)),
            "arm": (0.16, 0.4, lambda w, h: leg_part(w, h, fill)),
            "armfar": (0.16, 0.4, lambda w, h: leg_part(w, h, fill, dark=True)),
            "leg": (0.17, 0.42, lambda w, h: leg_part(w, h, fill)),
            "legfar": (0.17, 0.42, lambda w, h: leg_part(w, h, fill, dark=True)),
        }
    for name, (w, h, draw) in parts.items():
        write(ATLAS, f"{kind}_{name}", draw(px(w * k), px(h * k)))
    front_place = {"arm_b": ("armfar", -0.17), "leg_b": ("legfar", -0.2), "leg_f": ("leg", -0.2), "torso": ("torso", 0.15),
                   "head": ("head", 0.11), "arm_f": ("arm", -0.17)}
    back_place = dict(front_place, torso=("torsoback", 0.15), head=("headback", 0.11), arm_b=("arm", -0.17), arm_f=("armfar", -0.17),
                      leg_b=("leg", -0.2), leg_f=("legfar", -0.2))
    front_order = ["arm_b", "leg_b", "leg_f", "torso", "head", "arm_f"]
    back_order = ["arm_f", "leg_f", "leg_b", "torso", "head", "arm_b"]

    def slots(order, place):
        return [{"name": s, "bone": s, "attachment": place[s][0]} for s in order]

    def skin(order, place):
        return {s: {place[s][0]: {"sprite": f"{kind}_{place[s][0]}", "y": round(place[s][1] * k, 3)}} for s in order}

    p = 1.2
    walk = {"duration": p, "bones": {
        "leg_f": {"rotate": rot((0, 18), (p / 2, -18), (p, 18))}, "leg_b": {"rotate": rot((0, -18), (p / 2, 18), (p, -18))},
        "arm_f": {"rotate": rot((0, -14), (p / 2, 14), (p, -14))}, "arm_b": {"rotate": rot((0, 14), (p / 2, -14), (p, 14))},
        "hip": {"translate": move((0, 0, 0), (p / 4, 0, 0.03 * k), (p / 2, 0, 0), (3 * p / 4, 0, 0.03 * k), (p, 0, 0))}}}
    idle = {"duration": 2.4, "bones": {"torso": {"scale": sc((0, 1), (1.2, 1.03), (2.4, 1))},
                                       "arm_f": {"rotate": rot((0, 0), (1.2, -5), (2.4, 0))}}}
    smash = {"duration": 0.8, "bones": {
        "arm_f": {"rotate": rot((0, 0), (0.3, -160), (0.45, -20), (0.8, 0))},
        "torso": {"rotate": rot((0, 0), (0.3, -8), (0.45, 10), (0.8, 0))},
        "hip": {"translate": move((0, 0, 0), (0.45, -0.12 * k, -0.04 * k), (0.8, 0, 0))}},
        "events": [{"time": 0.45, "name": "hit", "int": 1}]}
    died = {"duration": 1.2, "bones": {
        "hip": {"translate": move((0, 0, 0), (0.5, 0, -0.18 * k), (1.2, 0, -0.34 * k))},
        "leg_f": {"rotate": rot((0, 0), (0.5, 60), (1.2, 80))}, "leg_b": {"rotate": rot((0, 0), (0.5, -60), (1.2, -80))},
        "torso": {"rotate": rot((0, 0), (1.2, 70))}, "head": {"rotate": rot((0, 0), (1.2, 20))},
        "arm_f": {"rotate": rot((0, 0), (1.2, 40))}}}
    dormant = {"duration": 3.0, "bones": {"hip": {"translate": move((0, 0, -0.2 * k), (3.0, 0, -0.2 * k))},
                                          "leg_f": {"rotate": rot((0, 70), (3.0, 70))}, "leg_b": {"rotate": rot((0, -70), (3.0, -70))},
                                          "head": {"rotate": rot((0, 25), (3.0, 25))}, "torso": {"scale": sc((0, 1), (1.5, 1.02), (3.0, 1))}}}
    wake = {"duration": 1.0, "bones": {"hip": {"translate": move((0, 0, -0.2 * k), (0.7, 0, 0.02 * k), (1.0, 0, 0))},
                                       "leg_f": {"rotate": rot((0, 70), (0.7, 0))}, "leg_b": {"rotate": rot((0, -70), (0.7, 0))},
                                       "head": {"rotate": rot((0, 25), (0.6, -10), (1.0, 0))},
                                       "arm_f": {"rotate": rot((0, 0), (0.5, -60), (1.0, 0))}}}
    front = {"_Idle": idle, "_Walk": walk, "_Attack": smash, "_Died": died}
    if kind == GOLEM:
        front.update({"_Idle_1": idle, "_Idle_2": wake, "_Idle_3": dormant})
    back = {"_Back_Walk": walk, "_Back_Attack": dict(smash, bones=dict(smash["bones"], arm_b=smash["bones"]["arm_f"]))}
    finish(kind, biped(k), slots(front_order, front_place), skin(front_order, front_place), front,
           slots(back_order, back_place), skin(back_order, back_place), back)


def moth(k):
    return [
        {"name": "root"},
        {"name": "body", "parent": "root", "y": 0.55 * k},
        {"name": "head", "parent": "body", "x": -0.2 * k, "y": 0.04 * k},
        {"name": "wing_b", "parent": "body", "x": 0.02 * k, "y": 0.06 * k},
        {"name": "wing_f", "parent": "body", "x": -0.02 * k, "y": 0.06 * k},
    ]


def write_moth(kind, k, fill, accent, extra):
    write(ATLAS, f"{kind}_body", body_part(px(0.46 * k), px(0.26 * k), fill, accent, extra))
    write(ATLAS, f"{kind}_head", head_part(px(0.2 * k), px(0.2 * k), fill, accent, extra))
    write(ATLAS, f"{kind}_wing", wing_part(px(0.5 * k), px(0.42 * k), fill, accent))
    write(ATLAS, f"{kind}_wingfar", wing_part(px(0.5 * k), px(0.42 * k), shade(fill, -0.3), shade(accent, -0.3)))
    place = {"wing_b": ("wingfar", 0.1 * k, 0.16 * k), "body": ("body", 0, 0), "head": ("head", 0, 0), "wing_f": ("wing", 0.1 * k, 0.16 * k)}
    front_order = ["wing_b", "body", "head", "wing_f"]
    back_order = ["head", "body", "wing_b", "wing_f"]

    def slots(order):
        return [{"name": s, "bone": s, "attachment": place[s][0]} for s in order]

    def skin(order):
        return {s: {place[s][0]: {"sprite": f"{kind}_{place[s][0]}", "x": round(place[s][1], 3), "y": round(place[s][2], 3)}} for s in order}

    p = 0.4
    flap = {"wing_f": {"rotate": rot((0, 20), (p / 2, -35), (p, 20))}, "wing_b": {"rotate": rot((0, -10), (p / 2, 30), (p, -10))},
            "body": {"translate": move((0, 0, 0), (p / 2, 0, 0.06 * k), (p, 0, 0))}}
    idle = {"duration": p, "bones": flap}
    walk = {"duration": p, "bones": dict(flap, body={"translate": move((0, 0, 0), (p / 2, 0, 0.1 * k), (p, 0, 0)),
                                                      "rotate": rot((0, -6), (p, -6))})}
    dive = {"duration": 0.6, "bones": dict(flap, root={"translate": move((0, 0, 0), (0.2, 0.1 * k, 0.15 * k), (0.35, -0.3 * k, -0.1 * k), (0.6, 0, 0))}),
            "events": [{"time": 0.35, "name": "hit", "int": 1}]}
    died = {"duration": 1.0, "bones": {"body": {"translate": move((0, 0, 0), (1.0, 0, -0.45 * k)), "rotate": rot((0, 0), (1.0, 80))},
                                       "wing_f": {"rotate": rot((0, 20), (1.0, 60))}, "wing_b": {"rotate": rot((0, -10), (1.0, -50))}}}
    front = {"_Idle": idle, "_Walk": walk, "_Attack": dive, "_Died": died}
    back = {"_Back_Walk": walk, "_Back_Attack": dive}
    finish(kind, moth(k), slots(front_order), skin(front_order), front, slots(back_order), skin(back_order), back)


def land_looks(animations, back):
    """The land-variant kind: every animation once per look, the look's body and head put on at its start."""
    out = {}
    for suffix, animation in animations.items():
        for look in LOOKS:
            a = dict(animation)
            if not back:
                a["slots"] = {"body": {"attachment": [{"time": 0, "name": f"body{look}"}]},
                              "head": {"attachment": [{"time": 0, "name": f"head{look}"}]}}
            else:
                a["slots"] = {"head": {"attachment": [{"time": 0, "name": f"head{look}"}]}}
            out[suffix + str(look)] = a
    return out


def finish(kind, bones, front_slots, front_skin, front, back_slots, back_skin, back):
    if kind == LAND_VARIANT:
        front, back = land_looks(front, False), land_looks(back, True)
    for file, slots, skin, animations in ((kind + "Rig", front_slots, front_skin, front), (kind + "Rig_Back", back_slots, back_skin, back)):
        data = {"skeleton": {"atlas": ATLAS}, "bones": bones, "slots": slots, "skins": {"default": skin},
                "events": {"hit": {"int": 0}}, "animations": {kind + name: a for name, a in animations.items()}}
        with open(os.path.join(SKELETONS, file + ".json"), "w", encoding="utf-8", newline="\n") as f:
            json.dump(data, f, indent=1, ensure_ascii=False)
            f.write("\n")


def ui_rect(pos, size, anchor=(0.5, 0.5)):
    c = prefabs.comp
    return c("RectTransform", m_AnchorMin={"x": anchor[0], "y": anchor[1]}, m_AnchorMax={"x": anchor[0], "y": anchor[1]},
             m_Pivot={"x": 0.5, "y": 0.5}, m_AnchoredPosition={"x": pos[0], "y": pos[1]}, m_SizeDelta={"x": size[0], "y": size[1]})


def plate(height):
    # The name and the health bar over the head, drawn in the world facing the camera (a canvas unit is 0.01 unit).
    n = prefabs.node
    c = prefabs.comp
    white = {"r": 1, "g": 1, "b": 1, "a": 1}
    # The canvas's rect places it: above the head, in world units of the creature.
    return n("Canvas", [ui_rect((0, round(height + 0.45, 3)), (260, 70)), c("Canvas", renderMode="WorldSpace"), c("WorldCanvas", sortingOrder=20)], children=[
        n("MonsterName", [ui_rect((0, 16), (260, 36)),
                          c("Text", text="", fontSize=30, alignment="MiddleCenter", color=white, raycastTarget=False),
                          c("Outline", effectColor={"r": 0.08, "g": 0.07, "b": 0.1, "a": 0.9})]),
        n("BarBG", [ui_rect((0, -18), (140, 20)), c("Image", sprite={"asset": "Art/MainUI/BarFrame"}, type="Sliced", raycastTarget=False)], children=[
            n("BarAmount", [c("RectTransform", m_AnchorMin={"x": 0, "y": 0}, m_AnchorMax={"x": 1, "y": 1}, m_Pivot={"x": 0.5, "y": 0.5},
                              m_AnchoredPosition={"x": 0, "y": 0}, m_SizeDelta={"x": -8, "y": -8}),
                            c("Image", sprite={"asset": "Art/MainUI/BarFill"}, color={"r": 0.9, "g": 0.25, "b": 0.2, "a": 1}, type="Filled",
                              fillMethod="Horizontal", fillOrigin=0, m_FillAmount=1, raycastTarget=False)]),
        ]),
    ])


def template(kind, plan, height):
    n = prefabs.node
    c = prefabs.comp
    first = "1" if kind == LAND_VARIANT else ""
    idle = f"{kind}_Idle{first}" if kind != LAND_VARIANT else f"{kind}_Walk1"
    walk_back = f"{kind}_Back_Walk{first}"
    radius = round(0.3 * height if plan != "biped" else 0.22 * height, 3)
    # The arena opponent gets its fighting brain from the arena when it is made.
    brain = [] if kind == ARENA else [c("Monster")]
    prefabs.write(n(kind, tag="Enemy", components=brain + [
        c("NavAgent", speed=2.5),
        c("SphereCollider", isTrigger=True, radius=radius, center=prefabs.v3(0, round(height * 0.4, 3), 0)),
    ], children=[
        n("shadow", [prefabs.sprite("Art/WorldAtlas/PlayerShadow", order=-1)], rotation=(45, 0, 0),
          scale=(round(height * 0.8 if plan != "biped" else height * 0.6, 3),) * 2 + (1,)),
        n(kind, [c("SkeletonView", m_SkeletonData={"asset": f"Skeletons/{kind}Rig"}, initialAnimation=idle)]),
        n(kind + "_Back", [c("SkeletonView", m_SkeletonData={"asset": f"Skeletons/{kind}Rig_Back"}, initialAnimation=walk_back)], active=False),
        n("Toggle" if kind == ARENA else "toggle", position=(0, round(height + 0.2, 3), 0)),
        plate(height),
    ]))


def main():
    os.makedirs(SKELETONS, exist_ok=True)
    for kind, (plan, height, fill, accent, extra) in KINDS.items():
        k = height * {"quad": 1.0, "biped": 1 / 1.1, "moth": 1.8}[plan]
        {"quad": write_quad, "biped": write_biped, "moth": write_moth}[plan](kind, k, fill, accent, extra)
        template(kind, plan, height)
    write_atlas_json(ATLAS, {"pixelsPerUnit": 100})


if __name__ == "__main__":
    main()
