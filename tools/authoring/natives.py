"""The natives, the wind gust and the arena: art (Art/NativeParts, Art/ArenaGround), skeletons (Skeletons/NativeRigNN
and NativeRigNN_Back) and world templates (one per NPC table row, the two camp groups, the story native "Engonus", the
gust "Feng" and the arena ground "FightLand").

Every native shares one rig; each wears its own parts. Natives have lichen-green to slate skin and robes, so they stand
clearly apart from the orange-suited survivor and from the monsters. Adults stand about 1.6 units, the lost child 1.1.

Run from the repository root: python3 tools/authoring/natives.py
"""

import json
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)

from prefabs import comp, node, sprite, v2, v3, write as write_template  # noqa: E402
from skeletons import keys, loop, moves  # noqa: E402
from world_art import INK, THIN, ellipse, path, rect, shade, svg, write as write_art, write_atlas_json  # noqa: E402

ATLAS = "NativeParts"
SKELETONS = os.path.join(HERE, "..", "..", "assets", "Resources", "Skeletons")
FAR = "#b9c0c9"
CHILD = 0.69
# The arena lies east of every land (lands reach about 1700 from the origin) and keeps 10 clear of each edge.
ARENA_AT = (2000, 0, 0)
ARENA_W, ARENA_D = 40, 30
ARENA_PPU = 10

# key -> (tag, skin, robe, headwear, prop, scale)
NATIVES = {
    "ANP100019": ("NPC", "#8fb3a0", "#a0622d", "wide_hat", "pack", 1),
    "ANP100020": ("NPC", "#9fc5b8", "#d6eaf8", "hood", "orb_staff", 1),
    "ANP100021": ("NPC", "#87a9b5", "#f4d03f", "crest", "bolt_staff", 1),
    "ANP100022": ("NPC", "#94a8c9", "#34495e", "scholar_cap", "scroll", 1),
    "ANP100023": ("NPC", "#8fbfae", "#48c9b0", "band", "gourd", 1),
    "ANP100024": ("NPC", "#a9a3c9", "#bb8fce", "feathers", "orb_staff", 1),
    "ANP100025": ("NPC", "#9bb09a", "#922b21", "none", "beads", 1),
    "ANP100030": ("Natives", "#7fa37a", "#6e8b3d", "band", "beads", 1),
    "ANP100031": ("Natives", "#86a6a0", "#7dcea0", "mushroom", "none", 1),
    "Anp100004": ("Natives", "#a2c4b0", "#f9e79f", "none", "seed_pouch", CHILD),
}

BONES = [
    {"name": "root"},
    {"name": "hip", "parent": "root", "y": 0.7},
    {"name": "torso", "parent": "hip", "length": 0.5},
    {"name": "head", "parent": "torso", "y": 0.5, "length": 0.34},
    {"name": "arm_2", "parent": "torso", "x": -0.21, "y": 0.44, "length": 0.42},
    {"name": "arm_1", "parent": "torso", "x": 0.21, "y": 0.44, "length": 0.42},
    {"name": "leg_2", "parent": "hip", "x": -0.1, "length": 0.7},
    {"name": "leg_1", "parent": "hip", "x": 0.1, "length": 0.7},
]


def rig_name(key):
    return "NativeRig" + key[-2:]


def part(key, name):
    return "Native" + key[-2:] + name


# --- parts (100 px = 1 unit) ---

def limb(w, h, fill, end):
    return svg(w + 8, h + 8, rect(4, 4, w, h - 10, fill, r=w // 2) + ellipse(4 + w / 2, h - 2, w / 2 + 1, 6, end))


def robe(fill):
    return svg(60, 68, path("M14 4 L46 4 L56 64 L4 64 Z", fill) + path("M30 6 L30 62", "none", THIN)
               + path("M8 50 L52 50", "none", 'stroke="%s" stroke-width="4"' % shade(fill, -0.3)))


def head(skin, back):
    face = "" if back else (ellipse(24, 30, 3.5, 4.5, INK, stroke="") + ellipse(38, 30, 3.5, 4.5, INK, stroke="")
                            + path("M26 42 Q31 46 36 42", "none", THIN))
    ears = path("M6 24 L0 14 L10 20 Z", skin) + path("M56 24 L62 14 L52 20 Z", skin)
    return svg(62, 56, ears + ellipse(31, 28, 24, 25, skin) + face)


def headwear(kind, robe_fill):
    dark = shade(robe_fill, -0.25)
    shapes = {
        "wide_hat": svg(90, 36, ellipse(45, 28, 42, 7, "#6e4b2a") + path("M26 26 Q30 4 45 4 Q60 4 64 26 Z", "#8b5e34")),
        "hood": svg(66, 50, path("M6 48 Q4 4 33 2 Q62 4 60 48 Q33 30 6 48 Z", robe_fill)),
        "crest": svg(50, 44, path("M25 42 L10 8 L25 20 L40 8 Z", "#f7dc6f") + ellipse(25, 24, 6, 6, "#5dade2")),
        "scholar_cap": svg(70, 30, path("M4 14 L35 4 L66 14 L35 24 Z", dark) + rect(22, 16, 26, 10, dark, r=2)),
        "band": svg(56, 16, rect(3, 3, 50, 10, dark, r=5) + ellipse(28, 8, 5, 5, "#f5f5f5")),
        "feathers": svg(64, 54, path("M32 52 L14 6 L28 40 Z", "#e8daef") + path("M32 52 L32 2 L38 40 Z", "#c39bd3")
                        + path("M32 52 L50 6 L40 40 Z", "#e8daef")),
        "mushroom": svg(84, 44, path("M4 36 Q10 2 42 2 Q74 2 80 36 Z", "#c0392b") + ellipse(26, 18, 6, 5, "#fdebd0")
                        + ellipse(52, 12, 5, 4, "#fdebd0") + ellipse(62, 26, 5, 4, "#fdebd0")),
    }
    return shapes.get(kind)


def prop(kind):
    shapes = {
        "pack": svg(56, 66, rect(4, 4, 48, 58, "#c39b6a", r=10) + rect(10, 10, 36, 16, "#a47148", r=6)
                    + path("M12 40 L44 40", "none", THIN)),
        "orb_staff": svg(24, 130, rect(9, 20, 6, 106, "#7e5a3c", r=3) + ellipse(12, 14, 10, 10, "#aed6f1")),
        "bolt_staff": svg(30, 130, rect(12, 20, 6, 106, "#5d6d7e", r=3) + path("M8 2 L22 2 L14 12 L24 12 L6 30 L12 16 L4 16 Z", "#f7dc6f")),
        "scroll": svg(44, 26, rect(6, 4, 32, 18, "#fcf3cf", r=3) + ellipse(6, 13, 5, 10, "#e9d8a6") + ellipse(38, 13, 5, 10, "#e9d8a6")),
        "gourd": svg(28, 40, ellipse(14, 26, 12, 12, "#d4ac0d") + ellipse(14, 10, 7, 8, "#d4ac0d")),
        "beads": svg(46, 22, path("M4 4 Q23 22 42 4", "none", THIN) + "".join(
            ellipse(x, y, 4, 4, "#f5f5f5") for x, y in ((8, 8), (16, 14), (23, 16), (30, 14), (38, 8)))),
        "seed_pouch": svg(30, 30, path("M6 26 Q4 10 15 8 Q26 10 24 26 Z", "#a9cce3") + ellipse(15, 7, 6, 3, "#85c1e9")),
    }
    return shapes.get(kind)


def art():
    sprites = {}
    for key, (_tag, skin, robe_fill, hat, extra, _scale) in NATIVES.items():
        write_art(ATLAS, part(key, "Arm"), limb(12, 44, robe_fill, skin))
        write_art(ATLAS, part(key, "Leg"), limb(14, 50, shade(robe_fill, -0.35), shade(skin, -0.3)))
        write_art(ATLAS, part(key, "Robe"), robe(robe_fill))
        write_art(ATLAS, part(key, "Head"), head(skin, back=False))
        write_art(ATLAS, part(key, "HeadBack"), head(skin, back=True))
        if headwear(hat, robe_fill):
            write_art(ATLAS, part(key, "Hat"), headwear(hat, robe_fill))
        if prop(extra):
            write_art(ATLAS, part(key, "Prop"), prop(extra))
    write_art(ATLAS, "NativeShadow", svg(70, 26, ellipse(35, 13, 30, 9, INK, stroke="", extra='opacity="0.3"')))
    write_art(ATLAS, "Gust", gust())
    sprites["NativeShadow"] = {"pivot": [0.5, 0.5]}
    sprites["Gust"] = {"pivot": [0.5, 0.5]}
    write_atlas_json(ATLAS, {"scale": 1, "pixelsPerUnit": 100, "sprites": sprites})
    write_art("ArenaGround", "ArenaGround", arena_ground())
    write_atlas_json("ArenaGround", {"scale": 1, "pixelsPerUnit": ARENA_PPU})


def gust():
    # A dust swirl 3 units wide: a few open curls of sandy, half-clear strokes.
    curls = [
        ("M30 120 Q80 40 160 70 Q230 100 190 130 Q150 150 140 115", 10, 0.55),
        ("M70 150 Q150 170 220 130 Q270 95 240 60", 8, 0.45),
        ("M120 40 Q200 10 260 60", 6, 0.4),
        ("M20 90 Q60 60 110 80", 5, 0.35),
    ]
    # A darker rim under each light curl keeps the swirl readable over the pale sand.
    body = "".join(f'<path d="{d}" fill="none" stroke="#7d6a48" stroke-width="{w + 5}" stroke-linecap="round" opacity="{o * 0.6}"/>'
                   f'<path d="{d}" fill="none" stroke="#fbf5e6" stroke-width="{w}" stroke-linecap="round" opacity="{o + 0.35}"/>'
                   for d, w, o in curls)
    body += "".join(ellipse(x, y, r, r, "#cbb893", stroke="", extra='opacity="0.6"')
                    for x, y, r in ((60, 140, 4), (200, 50, 3), (250, 110, 5), (150, 95, 3), (100, 60, 2)))
    return svg(300, 180, body)


def arena_ground():
    w, h = ARENA_W * ARENA_PPU, ARENA_D * ARENA_PPU
    body = f'<rect x="0" y="0" width="{w}" height="{h}" fill="#6b5b4b"/>'
    body += ellipse(w / 2, h / 2, w / 2 - 30, h / 2 - 30, "#8a7660", stroke="")
    body += ellipse(w / 2, h / 2, w / 2 - 60, h / 2 - 60, "none", stroke='stroke="#c9b08a" stroke-width="4" stroke-dasharray="14 10"')
    body += "".join(rect(x, y, 22, 22, "#4f4338", r=3, stroke='stroke="#2e2822" stroke-width="2"')
                    for x, y in ((12, 12), (w - 34, 12), (12, h - 34), (w - 34, h - 34)))
    body += f'<rect x="2" y="2" width="{w - 4}" height="{h - 4}" fill="none" stroke="#3d342b" stroke-width="4"/>'
    return svg(w, h, body)


# --- skeletons ---

def walk():
    p = 0.9
    return {"duration": p, "bones": {
        "leg_1": {"rotate": keys(*loop(p, [24, -24]))},
        "leg_2": {"rotate": keys(*loop(p, [-24, 24]))},
        "arm_1": {"rotate": keys(*loop(p, [-18, 18]))},
        "arm_2": {"rotate": keys(*loop(p, [18, -18]))},
        "hip": {"translate": moves(*[(t, 0, y) for t, y in loop(p, [0, 0.03, 0, 0.03])])},
        "head": {"rotate": keys(*loop(p, [3, -3]))}}}


def idle():
    return {"duration": 2.2, "bones": {
        "torso": {"scale": [{"time": t, "x": 1, "y": y} for t, y in loop(2.2, [1, 1.03])]},
        "head": {"rotate": keys((0, 0), (1.1, 5), (2.2, 0))}}}


def skill():
    # Both arms raised in an offering, the body swaying with the chant.
    return {"duration": 1.4, "bones": {
        "arm_1": {"rotate": keys((0, 0), (0.4, 150), (1.0, 150), (1.4, 0))},
        "arm_2": {"rotate": keys((0, 0), (0.4, -150), (1.0, -150), (1.4, 0))},
        "torso": {"rotate": keys((0, 0), (0.5, 5), (0.8, -5), (1.1, 5), (1.4, 0))},
        "hip": {"translate": moves((0, 0, 0), (0.4, 0, 0.05), (1.0, 0, 0.05), (1.4, 0, 0))}}}


def slots(key, back):
    _tag, _skin, _robe, hat, extra, _scale = NATIVES[key]
    has_hat, has_prop = headwear(hat, _robe) is not None, prop(extra) is not None
    # (slot, bone, part, x, y, far)
    arm_2 = ("arm_2", "arm_2", "Arm", 0, -0.2, not back)
    arm_1 = ("arm_1", "arm_1", "Arm", 0, -0.2, back)
    legs = [("leg_2", "leg_2", "Leg", 0, -0.27, not back), ("leg_1", "leg_1", "Leg", 0, -0.27, False)]
    body = [("robe", "torso", "Robe", 0, 0.26, False)]
    head_slot = [("head", "head", "HeadBack" if back else "Head", 0, 0.2, False)]
    hat_slot = [("hat", "head", "Hat", 0, 0.42, False)] if has_hat else []
    if extra == "pack":
        pack = [("prop", "torso", "Prop", 0, 0.3, False)]
        order = ([arm_2] + legs + body + pack + head_slot + hat_slot + [arm_1]) if back else \
            (pack + [arm_2] + legs + body + head_slot + hat_slot + [arm_1])
    elif extra in ("beads",):
        order = [arm_2] + legs + body + ([] if back else [("prop", "torso", "Prop", 0, 0.4, False)]) + head_slot + hat_slot + [arm_1]
    else:
        held = [("prop", "arm_1", "Prop", 0.02, -0.42, False)] if has_prop else []
        order = ((held + [arm_2] + legs + body + head_slot + hat_slot + [arm_1]) if back
                 else ([arm_2] + legs + body + head_slot + hat_slot + [arm_1] + held))
    return order


def skeleton(key, back):
    side = key + ("_Back" if back else "")
    out, skin = [], {}
    for name, bone, piece, x, y, far in slots(key, back):
        slot = {"name": name, "bone": bone, "attachment": part(key, piece)}
        if far:
            slot["color"] = FAR
        out.append(slot)
        skin[name] = {part(key, piece): {"sprite": part(key, piece), "x": x, "y": y}}
    scale = NATIVES[key][5]
    bones = [dict(BONES[0], scaleX=scale, scaleY=scale)] + BONES[1:] if scale != 1 else BONES
    return {"skeleton": {"atlas": ATLAS}, "bones": bones, "slots": out, "skins": {"default": skin},
            "animations": {side + "_Walk": walk(), side + "_Idle": idle(), side + "_Skill": skill()}}


def skeletons():
    for key in NATIVES:
        for back in (False, True):
            file = rig_name(key) + ("_Back" if back else "")
            with open(os.path.join(SKELETONS, file + ".json"), "w", encoding="utf-8", newline="\n") as f:
                json.dump(skeleton(key, back), f, indent=1, ensure_ascii=False)
                f.write("\n")


# --- templates ---

def sides(key):
    rig = rig_name(key)
    return [
        node("Shadow", [sprite(f"Art/{ATLAS}/NativeShadow", order=-1)], rotation=(45, 0, 0)),
        node(key, [comp("SkeletonView", m_SkeletonData={"asset": f"Skeletons/{rig}"}, initialAnimation=key + "_Idle")]),
        node(key + "_Back", [comp("SkeletonView", m_SkeletonData={"asset": f"Skeletons/{rig}_Back"},
                                  initialAnimation=key + "_Back_Walk")], active=False),
    ]


def body(height):
    return [comp("NavAgent", speed=1), comp("SphereCollider", isTrigger=True, radius=0.45, center=v3(0, height / 2, 0))]


def templates():
    for key, (tag, *_rest, scale) in NATIVES.items():
        height = 1.6 * scale
        write_template(node(key, tag=tag, components=body(height),
                            children=sides(key) + [node("toggle", position=(0, height + 0.5, 0))]))
    for group, key in (("Camp-natives", "ANP100030"), ("Camp-natives1", "ANP100031")):
        write_template(node(group, tag="CampNPC", components=body(1.6),
                            children=sides(key) + [node("toggle", position=(0, 2.1, 0))]))
    write_template(node("Engonus", components=[comp("Engonus", TipsObj={"ref": "TipsObj"}), comp("NavAgent", speed=2.5)],
                        children=sides("ANP100031") + [node("TipsObj", position=(0, 2.1, 0))]))
    write_template(node("Feng", components=[comp("Feng")], children=[
        node("Swirl", [sprite(f"Art/{ATLAS}/Gust", order=2)], position=(0, 0.9, 0), rotation=(45, 0, 0))]))
    write_template(node("FightLand", position=ARENA_AT, components=[
        comp("FightLand", Size=v2(ARENA_W, ARENA_D)),
        comp("NavArea", size=v2(ARENA_W, ARENA_D)),
    ], children=[
        node("Ground", [sprite("Art/ArenaGround/ArenaGround", order=-5)], rotation=(90, 0, 0)),
        node("Touch", [comp("BoxCollider", size=v3(ARENA_W, 0.2, ARENA_D))], tag="Touch", position=(0, -0.1, 0)),
    ]))


if __name__ == "__main__":
    art()
    skeletons()
    templates()
